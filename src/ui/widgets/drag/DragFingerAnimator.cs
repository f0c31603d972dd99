/// <summary>A hint that shows a drag over and over: a finger slides from one marker to the other and fades.</summary>
public class DragFingerAnimator : StageBehaviour
{
    const float PauseSeconds = 0.2f;
    const float FadeSeconds = 0.3f;

    public Image fingerImage = null!;
    public Transform? start;
    public Transform? end;
    public float duration = 1;

    MotionSequence? sequence;

    public bool IsPlaying => sequence is not null;

    /// <summary>The markers are read now; moving them later changes nothing.</summary>
    public void Play()
    {
        if (!start.Exists() || !end.Exists())
            return;
        Stop();

        Transform finger = fingerImage.Transform;
        Vector3 from = finger.Position = start.Position;
        finger.SceneObject.Active = true;
        sequence = Motion.Sequence()
            .Call(() => (finger.Position, fingerImage.Color) = (from, Color.White))
            .Pause(PauseSeconds)
            .Then(Motion.Move(finger, end.Position, duration))
            .Then(Motion.Fade(fingerImage, 0, FadeSeconds))
            .Looping()
            .For(this);
    }

    public void Stop()
    {
        if (sequence is null)
            return;
        sequence.Kill();
        sequence = null;
        fingerImage.Color = Color.White;
        fingerImage.SceneObject.Active = false;
    }
}
