/// <summary>Draws its object to a target, which may move.</summary>
public class MoveToTargetCom : StageBehaviour
{
    const float FinishingPull = 0.95f;

    public Transform? _target;

    /// <summary>The part of the remaining way closed in a frame, over the duration as 0..1. None is linear.</summary>
    public Curve? curve;

    public float duration;
    public bool autoPlay;
    public bool destoryOnFinish;

    /// <summary>This near, it has arrived.</summary>
    public float threshold = 0.01f;

    public Callbacks onFinish = new();

    float startTime;
    float time;
    Transform? cur_target;

    public void StartMove() => (cur_target, startTime, time) = (_target, Time.Now, duration);

    protected override void WhenEnabled()
    {
        if (autoPlay)
            StartMove();
    }

    protected override void EachFrame()
    {
        if (!cur_target.Exists())
            return;
        if (Vector3.Distance(Transform.Position, cur_target.Position) > threshold)
        {
            float progress = time > 0 ? (Time.Now - startTime) / time : 1;
            float pull = curve?.Evaluate(progress) ?? progress;
            Transform.Position = Vector3.Lerp(Transform.Position, cur_target.Position, Maths.Clamp01(pull));
            if (pull < FinishingPull)
                return;
        }

        onFinish.Invoke();
        cur_target = null;
        if (destoryOnFinish)
            SceneObject.Destroy();
    }
}
