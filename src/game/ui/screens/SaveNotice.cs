using System.Globalization;
using GameSystems;

namespace Brakmor;

/// <summary>
/// Tells the player once a launch, over whatever is shown, that the saves cannot be read or written, and names their
/// folder. It lets the pointer through, and goes by itself.
/// </summary>
public class SaveNotice : UIBase
{
    const float FadeSeconds = 0.5f;

    /// <summary>Hidden until there is something to tell.</summary>
    public CanvasGroup panel = null!;

    public Label title = null!;
    public Label message = null!;

    /// <summary>Seconds of real time in the foreground for which it is shown, its fading included.</summary>
    public float shownSeconds = 12;

    public string cannotReadTitle = "";

    /// <summary>"{0}" stands for the folder.</summary>
    public string cannotReadText = "";

    public string cannotWriteTitle = "";

    /// <inheritdoc cref="cannotReadText"/>
    public string cannotWriteText = "";

    bool told;
    float left;

    protected override void WhenCreated() => panel.SceneObject.Active = false;

    protected override void EachFrame()
    {
        if (!told && SaveFiles.Trouble is { } trouble)
        {
            told = true;
            Tell(trouble);
        }
        if (!panel.SceneObject.Active || App.IsPaused)
            return;

        // Real time, so that it goes behind the pause window too; but not while the window is away, unseen.
        left -= MathF.Min(Time.UnscaledDelta, Time.LongestFrame);
        panel.Alpha = Maths.Clamp01(left / FadeSeconds);
        if (left <= 0)
            panel.SceneObject.Active = false;
    }

    void Tell(SaveTrouble trouble)
    {
        title.Text = trouble.CannotRead ? cannotReadTitle : cannotWriteTitle;
        message.Text = string.Format(
            CultureInfo.InvariantCulture, trouble.CannotRead ? cannotReadText : cannotWriteText, trouble.Folder);
        left = shownSeconds;
        panel.Alpha = 1;
        panel.SceneObject.Active = true;
        Log.Info($"The player is told: {title.Text}. {message.Text.Replace('\n', ' ')}");
    }
}
