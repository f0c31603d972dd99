namespace Zel.Engine;

/// <summary>Shows in its label how many frames the last second had.</summary>
public class FPSText : StageBehaviour
{
    // A hair under a second: sixty single-precision sixtieths fall just short of one.
    const float WindowSeconds = 0.9999f;

    Label? text;
    float timer;
    int counter;

    protected override void WhenCreated() => text = Find<Label>();

    protected override void EachFrame()
    {
        if (!text.Exists())
            return;
        timer += Time.UnscaledDelta;
        counter++;
        if (timer < WindowSeconds)
            return;
        text.Text = "FPS:" + counter;
        (timer, counter) = (0, 0);
    }
}
