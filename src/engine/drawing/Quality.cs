namespace Stage;

public enum QualityLevel { Low, Medium, High }

/// <summary>How much of the look is given up for speed. Every launch starts at the highest level.</summary>
public static class Quality
{
    public const QualityLevel Lowest = QualityLevel.Low;
    public const QualityLevel Highest = QualityLevel.High;

    static Quality() => Statics.OnReset(() => Level = Highest);

    /// <summary>A step past either end stays at that end.</summary>
    public static QualityLevel Level
    {
        get;
        set => field = (QualityLevel)Math.Clamp((int)value, (int)Lowest, (int)Highest);
    } = Highest;

    public static bool HasShadows => Level >= QualityLevel.Medium;

    /// <summary>Whether materials show their gloss and rim light.</summary>
    public static bool HasShine => Level >= QualityLevel.High;
}
