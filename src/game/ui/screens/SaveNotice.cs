using System.Globalization;
using GameSystems;

namespace Brakmor;

/// <summary>
/// Tells the player, over whatever is shown, that the saves cannot be read, finished or written, that one was kept
/// aside, or that they may be of two saves, and names their folder. Each trouble is told once; a worse one that comes
/// after one that let saving go on is told as well. It lets the pointer through, and goes by itself.
/// </summary>
public class SaveNotice : UIBase
{
    const float FadeSeconds = 0.5f;

    /// <summary>The most characters of a folder that are shown at a size that can be read; more lose the middle.</summary>
    const int LongestFolder = 44;

    const string Ellipsis = "…";

    /// <summary>Hidden until there is something to tell.</summary>
    public CanvasGroup panel = null!;

    public Label title = null!;
    public Label message = null!;

    /// <summary>Seconds of real time in the foreground for which it is shown, its fading included.</summary>
    public float shownSeconds = 12;

    /// <summary>Each title and text: "{0}" stands for the folder, "{1}" the save and "{2}" the file kept.</summary>
    public string cannotReadTitle = "";

    /// <inheritdoc cref="cannotReadTitle"/>
    public string cannotReadText = "";

    /// <inheritdoc cref="cannotReadTitle"/>
    public string cannotFinishTitle = "";

    /// <inheritdoc cref="cannotReadTitle"/>
    public string cannotFinishText = "";

    /// <inheritdoc cref="cannotReadTitle"/>
    public string cannotWriteTitle = "";

    /// <inheritdoc cref="cannotReadTitle"/>
    public string cannotWriteText = "";

    /// <inheritdoc cref="cannotReadTitle"/>
    public string cannotSerialiseTitle = "";

    /// <inheritdoc cref="cannotReadTitle"/>
    public string cannotSerialiseText = "";

    /// <inheritdoc cref="cannotReadTitle"/>
    public string setAsideTitle = "";

    /// <inheritdoc cref="cannotReadTitle"/>
    public string setAsideText = "";

    /// <inheritdoc cref="cannotReadTitle"/>
    public string earlierKeptTitle = "";

    /// <inheritdoc cref="cannotReadTitle"/>
    public string earlierKeptText = "";

    /// <inheritdoc cref="cannotReadTitle"/>
    public string mixedTitle = "";

    /// <inheritdoc cref="cannotReadTitle"/>
    public string mixedText = "";

    /// <summary>The saves in the player's words.</summary>
    public string walletWords = "";

    /// <inheritdoc cref="walletWords"/>
    public string progressWords = "";

    float left;

    /// <summary>What it has told this launch; a trouble that takes the place of a lesser one is told too.</summary>
    public SaveTrouble? Told { get; private set; }

    /// <summary>
    /// The folder as the notice shows it: whole when it fits, or its start and its end, which name the drive or the
    /// user, and the game's folders, with the middle left out.
    /// </summary>
    public static string Shown(string folder)
    {
        if (folder.Length <= LongestFolder)
            return folder;
        int kept = LongestFolder - Ellipsis.Length;
        int start = kept / 3;
        return string.Concat(folder.AsSpan(0, start), Ellipsis, folder.AsSpan(folder.Length - (kept - start)));
    }

    protected override void WhenCreated() => panel.SceneObject.Active = false;

    protected override void EachFrame()
    {
        if (SaveFiles.Trouble is { } trouble && !ReferenceEquals(trouble, Told))
            Tell(trouble);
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
        Told = trouble;
        (string titleFormat, string textFormat) = trouble.Kind switch
        {
            SaveTroubleKind.CannotRead => (cannotReadTitle, cannotReadText),
            SaveTroubleKind.CannotFinish => (cannotFinishTitle, cannotFinishText),
            SaveTroubleKind.CannotWrite => (cannotWriteTitle, cannotWriteText),
            SaveTroubleKind.CannotSerialise => (cannotSerialiseTitle, cannotSerialiseText),
            SaveTroubleKind.SetAside => (setAsideTitle, setAsideText),
            SaveTroubleKind.EarlierKept => (earlierKeptTitle, earlierKeptText),
            _ => (mixedTitle, mixedText),
        };
        string save = trouble.FileName == SaveFiles.FileNameOf(typeof(EconomicSystem)) ? walletWords : progressWords;
        object[] values = [Shown(trouble.Folder), save, trouble.Kept ?? ""];
        title.Text = string.Format(CultureInfo.InvariantCulture, titleFormat, values);
        message.Text = string.Format(CultureInfo.InvariantCulture, textFormat, values);
        left = shownSeconds;
        panel.Alpha = 1;
        panel.SceneObject.Active = true;
        Log.Info($"The player is told: {title.Text}. {message.Text.Replace('\n', ' ')} ({trouble.Folder})");
    }
}
