using System.Collections;
using System.Globalization;

namespace Stage;

/// <summary>The least that content may give a number, each part of a vector, or the length of a list.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public class AtLeastAttribute(float least) : Attribute
{
    private protected virtual string Demand => $"at least {least.ToString(CultureInfo.InvariantCulture)}";

    internal void Check(string name, object? value)
    {
        float lowest = value switch
        {
            int number => number,
            float number => number,
            Vector2 vector => MathF.Min(vector.X, vector.Y),
            Vector3 vector => MathF.Min(vector.X, MathF.Min(vector.Y, vector.Z)),
            IList list => list.Count,
            _ => least,
        };
        if (lowest < least)
            throw new FormatException(value is IList ? $"{name} needs {Demand} items" : $"{name} must be {Demand}");
    }
}

/// <summary>For a size that something is divided by.</summary>
public sealed class PositiveAttribute() : AtLeastAttribute(float.Epsilon)
{
    private protected override string Demand => "above 0";
}
