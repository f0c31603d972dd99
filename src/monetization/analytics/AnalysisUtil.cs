using System.Globalization;

namespace Vantor.Analysis;

/// <summary>Conversions of event arguments.</summary>
public static class AnalysisUtil
{
    /// <summary>Reads key, value, key, value. An unpaired last item is dropped; a repeated key throws.</summary>
    public static Dictionary<string, object?> ParamToDic(params object?[] args)
    {
        if (args.Length % 2 != 0)
            AnalysisDebug.Error("Param should be pair!");
        Dictionary<string, object?> table = [];
        for (int i = 0; i + 1 < args.Length; i += 2)
            table.Add(TextOf(args[i]), args[i + 1]);
        return table;
    }

    internal static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
