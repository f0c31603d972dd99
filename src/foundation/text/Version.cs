/*
 * Keeps a version as an array of integers, split from its text at the dots, and compares it part
 * by part. The operators and Equals all end in CompareTo, and Part supplies the zeros for the
 * shorter side. Add changes the parts in place and with them the hash code, so an instance must
 * not be changed while it is a key in a dictionary or set.
 */
using Vantor.Util;

namespace Vantor.Common;

/// <summary>A dotted version number. Missing parts count as 0, so 1.2 equals 1.2.0; null is lowest.</summary>
public class Version(string version) : IComparable<Version>
{
    const char Dot = '.';

    /// <summary>
    /// Only the reference is fixed, the parts can change. A part that is empty or not a number
    /// makes the constructor throw.
    /// </summary>
    readonly int[] num_array = StrUtil.SplitToInt(version, Dot);

    public int Length => num_array.Length;

    public static bool operator ==(Version? left, Version? right) => Compare(left, right) == 0;
    public static bool operator !=(Version? left, Version? right) => Compare(left, right) != 0;
    public static bool operator <(Version? left, Version? right) => Compare(left, right) < 0;
    public static bool operator <=(Version? left, Version? right) => Compare(left, right) <= 0;
    public static bool operator >(Version? left, Version? right) => Compare(left, right) > 0;
    public static bool operator >=(Version? left, Version? right) => Compare(left, right) >= 0;

    /// <summary>
    /// Nothing carries over into the part before: adding 1 to the last part of 1.9 gives 1.10.
    /// </summary>
    public void Add(int index, int count) => num_array[index] += count;

    public void AddLast(int count) => Add(Length - 1, count);

    public virtual int CompareTo(Version? other)
    {
        if (other is null)
            return 1;
        for (int index = 0; index < Math.Max(Length, other.Length); index++)
        {
            // The first difference decides, by number and not by text: 1.10 is above 1.9 because
            // 10 is above 9.
            if (Part(index) != other.Part(index))
                return Part(index) < other.Part(index) ? -1 : 1;
        }
        return 0;
    }

    public override bool Equals(object? obj) => obj is Version other && CompareTo(other) == 0;

    public override int GetHashCode()
    {
        var hash = new HashCode();
        // Versions that are equal must hash alike, so the closing zeros of 1.2.0 are left out; the
        // zero inside 1.0.2 counts.
        foreach (int part in num_array.AsSpan().TrimEnd(0))
            hash.Add(part);
        return hash.ToHashCode();
    }

    public override string ToString() => StrUtil.ArrayToString(num_array, Dot.ToString());

    /// <summary>
    /// The default comparer deals with null before it calls CompareTo: two nulls are equal, and a
    /// single one is the lower.
    /// </summary>
    static int Compare(Version? left, Version? right) => Comparer<Version>.Default.Compare(left, right);

    int Part(int index) => index < Length ? num_array[index] : 0;
}
