namespace Vantor.UI;

/// <summary>Flips through sprites on the image, or else the sprite renderer, of its object.</summary>
public class ImageAnimtion : StageBehaviour
{
    /// <summary>It takes two at least.</summary>
    public Sprite[]? sprites;

    /// <summary>Raised whenever it stops.</summary>
    public Callbacks endEvent = new();

    /// <summary>The seconds of one pass.</summary>
    public float animTime = 1;

    public bool isAutoPlay;
    public bool isLoop;
    public bool randomStart;

    Image? image;
    SpriteRenderer? sr;
    int index;
    bool isPlay;
    float timer;

    public void Play()
    {
        if (sprites is not { Length: >= 2 })
            return;
        (index, isPlay, timer) = (randomStart ? Rng.Range(0, sprites.Length) : 0, true, Time.Now);
        EachFrame();
    }

    public void Stop()
    {
        (index, isPlay) = (0, false);
        endEvent.Invoke();
    }

    protected override void WhenCreated()
    {
        image = Find<Image>();
        sr = image is null ? Find<SpriteRenderer>() : null;
    }

    protected override void WhenEnabled()
    {
        if (isAutoPlay)
            Play();
    }

    protected override void EachFrame()
    {
        if (!isPlay || timer > Time.Now)
            return;
        timer += animTime / sprites!.Length;
        image?.Sprite = sprites[index];
        sr?.Sprite = sprites[index];
        index = (index + 1) % sprites.Length;
        if (index == 0 && !isLoop)
            Stop();
    }
}
