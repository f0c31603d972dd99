/*
 * Turns a colour name into a Color through one switch, in which Gray and Grey give the same result
 * and an undefined number gives Color.Clear.
 */
namespace Vantor.Inspector;

/// <summary>
/// Values follow position, so a member inserted midway renumbers those after it.
/// </summary>
public enum ColorEnum { Black, Blue, Cyan, Gray, Green, Grey, Magenta, Red, White, Yellow }

/// <summary>Colours by name, for annotations, which cannot hold a colour itself.</summary>
public static class ColorEx
{
    public static Color GetColorByEnum(ColorEnum color) => color switch
    {
        ColorEnum.Black => Color.Black,
        ColorEnum.Blue => Color.Blue,
        ColorEnum.Cyan => Color.Cyan,
        ColorEnum.Gray or ColorEnum.Grey => Color.Grey,
        ColorEnum.Green => Color.Green,
        ColorEnum.Magenta => Color.Magenta,
        ColorEnum.Red => Color.Red,
        ColorEnum.White => Color.White,
        ColorEnum.Yellow => new Color(1, 235f / 255, 4f / 255),
        _ => Color.Clear,
    };
}
