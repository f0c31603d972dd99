namespace Vantor.Local;

/// <summary>A sprite in one language.</summary>
public class LocalImage : LocalObject<Sprite?>;

/// <summary>Gives an image the sprite listed for the current language.</summary>
public class LocalizedImage : LocalizedComponent<Image, LocalImage, Sprite?>
{
    public override void SetValue(Sprite? value) => Target.Sprite = value;
}
