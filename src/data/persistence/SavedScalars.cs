/*
 * Lets saved values stand in expressions like plain ones: each class converts implicitly to the
 * type it wraps and compares by value, whatever the key. The arithmetic of the two number classes
 * computes a plain result and hands it, with the left operand, to Assign, so an operator here is a
 * write and not only a calculation.
 */
namespace Vantor.Data.Persistent;

/// <summary>A saved flag.</summary>
public class sBool(string key, bool defaultValue) : SaveParam<bool>(key, defaultValue)
{
    public static implicit operator bool(sBool param) => param.Value;
    /// <summary>
    /// A null param yields a null here, so two nulls are equal and a null differs from a param that
    /// holds false.
    /// </summary>
    public static bool operator ==(sBool? left, sBool? right) => left?.Value == right?.Value;
    public static bool operator !=(sBool? left, sBool? right) => !(left == right);

    public bool Equals(bool other) => Value == other;
    public override bool Equals(object? obj) => obj is sBool other && this == other;
    public override int GetHashCode() => Value.GetHashCode();
}

/// <summary>A saved whole number. Its arithmetic writes the result back: <c>x + 5</c> changes x.</summary>
public class sInt(string key, int defaultValue) : SaveParam<int>(key, defaultValue)
{
    public static sInt operator +(sInt left, int right) => Assign(left, left.Value + right);
    public static sInt operator -(sInt left, int right) => Assign(left, left.Value - right);
    public static sInt operator *(sInt left, int right) => Assign(left, left.Value * right);
    /// <summary>
    /// Division by zero stores 0 instead of throwing. Otherwise the fraction is dropped: 7 / 2
    /// stores 3.
    /// </summary>
    public static sInt operator /(sInt left, int right) => Assign(left, right == 0 ? 0 : left.Value / right);
    /// <summary>
    /// The param itself changes, so x++ does not keep the old value: with x at 4, int n = x++ gives
    /// 5.
    /// </summary>
    public static sInt operator ++(sInt param) => param + 1;
    public static sInt operator --(sInt param) => param - 1;

    public static implicit operator int(sInt param) => param.Value;
    public static bool operator ==(sInt? left, sInt? right) => left?.Value == right?.Value;
    public static bool operator !=(sInt? left, sInt? right) => !(left == right);

    public bool Equals(int other) => Value == other;
    public override bool Equals(object? obj) => obj is sInt other && this == other;
    /// <summary>
    /// The hash follows the current value, so a param must not serve as a key in a hash table while
    /// its value may change.
    /// </summary>
    public override int GetHashCode() => Value.GetHashCode();
}

/// <summary>A saved fraction. Its arithmetic writes the result back: <c>x * 2</c> changes x.</summary>
public class sFloat(string key, float defaultValue) : SaveParam<float>(key, defaultValue)
{
    public static sFloat operator +(sFloat left, float right) => Assign(left, left.Value + right);
    public static sFloat operator -(sFloat left, float right) => Assign(left, left.Value - right);
    public static sFloat operator *(sFloat left, float right) => Assign(left, left.Value * right);
    public static sFloat operator /(sFloat left, float right) => Assign(left, left.Value / right);
    public static sFloat operator ++(sFloat param) => param + 1;
    public static sFloat operator --(sFloat param) => param - 1;

    public static implicit operator float(sFloat param) => param.Value;
    /// <summary>
    /// The comparison is exact, with no tolerance, and a param that holds NaN is unequal even to
    /// itself.
    /// </summary>
    public static bool operator ==(sFloat? left, sFloat? right) => left?.Value == right?.Value;
    public static bool operator !=(sFloat? left, sFloat? right) => !(left == right);

    public bool Equals(float other) => Value == other;
    public override bool Equals(object? obj) => obj is sFloat other && this == other;
    public override int GetHashCode() => Value.GetHashCode();
}

/// <summary>A saved text.</summary>
public class sString(string key, string? defaultValue) : SaveParam<string?>(key, defaultValue)
{
    public static implicit operator string?(sString param) => param.Value;
    /// <summary>
    /// Value is null both for a missing param and for one whose text is null; the first test keeps
    /// those two unequal.
    /// </summary>
    public static bool operator ==(sString? left, sString? right) =>
        (left is null) == (right is null) && left?.Value == right?.Value;
    public static bool operator !=(sString? left, sString? right) => !(left == right);

    public bool Equals(string? other) => Value == other;
    public override bool Equals(object? obj) => obj is sString other && this == other;
    public override int GetHashCode() => Value?.GetHashCode() ?? 0;
}
