namespace Stage;

/// <summary>A volume control over the audio sources, set in decibels under the name it is exposed by.</summary>
public sealed class AudioMixer : DataAsset
{
    /// <summary>The name that the volume goes by.</summary>
    public string Exposes = "";

    public float Decibels;

    /// <summary>At this volume and below, nothing is heard at all.</summary>
    public float SilentAt = -80;

    /// <summary>What the samples are multiplied by.</summary>
    public float Gain => Decibels <= SilentAt ? 0 : MathF.Pow(10, Decibels / 20);

    /// <summary>False when no volume of that name is exposed.</summary>
    public bool SetVolume(string name, float decibels)
    {
        if (name == Exposes)
            Decibels = decibels;
        return name == Exposes;
    }
}
