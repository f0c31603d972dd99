namespace Vantor.UI;

/// <summary>Enlarges the main camera's orthographic view on a narrow screen, to keep the designed width.</summary>
public class CameraSizeFitter : StageBehaviour
{
    /// <summary>The resolution that the scene was designed for.</summary>
    public int width, height;

    /// <summary>The orthographic size at that resolution.</summary>
    public float size;

    public void Fit()
    {
        int divisor = Display.Width * height;
        float narrowness = divisor > 0 ? (float)(Display.Height * width) / divisor : 1;
        Camera.Main?.OrthographicSize = MathF.Max(size, size * narrowness);
    }

    protected override void WhenCreated() => Fit();

    protected override void EachFrame() => Fit();
}
