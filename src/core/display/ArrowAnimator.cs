using Vantor.Util;

namespace Zel.Engine;

/// <summary>Puts a pointer arrow back at its start, with no length, over and over.</summary>
public class ArrowAnimator : StageBehaviour
{
    const float PauseSeconds = 0.2f;

    public Image arrow = null!;
    public Transform start = null!;

    MotionSequence? sequence;

    public void Play()
    {
        arrow.SceneObject.Active = true;
        sequence ??= Motion.Sequence().Call(ResetArrow).Pause(PauseSeconds).Looping().For(this);
        sequence.Restart();
    }

    void ResetArrow()
    {
        arrow.RectTransform.SetWidth(0);
        arrow.Transform.Position = start.Position;
    }
}
