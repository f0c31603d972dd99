namespace Vantor.Util;

/// <summary>Strict parsing of enumeration names.</summary>
public static class EnumExtension
{
    /// <summary>Takes only a member's exact name: no other letter case, no number, no list of flags.</summary>
    public static bool TryParse<T>(this Enum theEnum, string valueToParse, ref T returnValue) where T : struct, Enum
    {
        bool known = Enum.IsDefined(typeof(T), valueToParse);
        returnValue = known ? Enum.Parse<T>(valueToParse) : default;
        return known;
    }
}
