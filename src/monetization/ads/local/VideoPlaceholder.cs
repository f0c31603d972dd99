using System.Globalization;

namespace Vantor.AD;

/// <summary>
/// A rewarded video: it counts down, earns the reward, thanks the player and closes. Closing early skips it. Like a
/// real one, it stands still while the application is in the background, where nobody can watch it.
/// </summary>
public sealed class VideoPlaceholder : FullScreenPlaceholder
{
    public float Seconds = 3;
    public float ThanksSeconds = 0.7f;

    public Label Countdown = null!;
    public Image Ring = null!;

    /// <summary>Shown until the reward is earned.</summary>
    public SceneObject Playing = null!;

    /// <summary>Shown from then on.</summary>
    public SceneObject Earned = null!;

    float played;
    int shownSeconds;

    protected override void WhenCreated() => ShowTimeLeft();

    protected override void EachFrame()
    {
        if (IsClosed || App.IsPaused)
            return;

        // Unscaled, since game time stands still under the ad; capped, so that a stall does not swallow the video.
        played += MathF.Min(Time.UnscaledDelta, Time.LongestFrame);
        if (played < Seconds)
        {
            ShowTimeLeft();
        }
        else if (Playing.Active)
        {
            (Playing.Active, Earned.Active) = (false, true);
            Report(AdReport.EarnedReward);
        }
        else if (played >= Seconds + ThanksSeconds)
        {
            Close();
        }
    }

    void ShowTimeLeft()
    {
        Ring.FillAmount = played / Seconds;
        int left = (int)MathF.Ceiling(Seconds - played);
        if (left != shownSeconds)
            Countdown.Text = left.ToString(CultureInfo.InvariantCulture);
        shownSeconds = left;
    }
}
