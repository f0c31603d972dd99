/*
 * Each setter copies the button's whole set of tints with one entry replaced and assigns the copy
 * back through Colors, so the other tints keep their present values.
 */
namespace Vantor.Util;

/// <summary>Replaces one of a button's tints.</summary>
public static class ButtonExtension
{
    extension(Button button)
    {
        public void SetNormalColor(Color color) => button.Colors = button.Colors with { Normal = color };

        public void SetHighLightedColor(Color color) => button.Colors = button.Colors with { Highlighted = color };

        public void SetPressedColor(Color color) => button.Colors = button.Colors with { Pressed = color };

        public void SetDisabledColor(Color color) => button.Colors = button.Colors with { Disabled = color };
    }
}
