namespace Stage;

/// <summary>The scene's light: a sun that shines along its object's z, and the soft light of sky and ground.</summary>
public sealed class Sunlight : Component
{
    static readonly Lighting Daylight = new(
        ToSun: new Vector3(-0.4f, 0.8f, -0.45f).Normalized,
        Sun: new Color(0.45f, 0.43f, 0.38f),
        Sky: new Color(0.68f, 0.7f, 0.76f),
        Ground: new Color(0.45f, 0.43f, 0.48f));

    static readonly LiveList<Sunlight> Live = new();

    public Color Color = Daylight.Sun;
    public Color Sky = Daylight.Sky;
    public Color Ground = Daylight.Ground;

    /// <summary>That of the live sun enabled last.</summary>
    internal static Lighting Lighting
    {
        get
        {
            Lighting lighting = Daylight;
            foreach (Sunlight sun in Live)
                lighting = new Lighting(-sun.Transform.Forward, sun.Color, sun.Sky, sun.Ground);
            return lighting;
        }
    }

    private protected override void LivenessChanged() => Live.Update(this, IsLive);
}
