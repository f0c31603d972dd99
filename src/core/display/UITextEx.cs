using System.Collections;

namespace Zel.Engine;

/// <summary>Shows a text by rolling each character through the digits, left to right, one state a frame.</summary>
public static class UITextEx
{
    const string Digits = "0123456789";

    public static Routine PlayRollAnim(this Label text, string value) =>
        text.StartRoutine(text.GetRollAnimEnumerator(value));

    public static IEnumerator GetRollAnimEnumerator(this Label text, string value) =>
        text.GetRollAnimEnumerable(value).GetEnumerator();

    public static IEnumerable GetRollAnimEnumerable(this Label text, string value)
    {
        char[] shown = value.ToCharArray();
        for (int i = 0; i < shown.Length; i++)
        {
            foreach (char state in Digits + value[i])
            {
                shown[i] = state;
                text.Text = new string(shown);
                yield return null;
            }
        }
    }
}
