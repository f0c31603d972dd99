namespace Stage;

// The kinds of motion. Each reads its start value when it first moves, not when it is made.
public abstract partial class Motion
{
    public static MotionSequence Sequence() => new();

    public static Motion Value(Func<float> get, Action<float> set, float to, float seconds) =>
        new Change<float>(get, set, (from, progress) => float.Lerp(from, to, progress), seconds);

    public static Motion Value(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        new Change<Vector3>(get, set, (from, progress) => Vector3.Lerp(from, to, progress), seconds);

    public static Motion Scale(Transform target, Vector3 to, float seconds) =>
        Value(() => target.LocalScale, scale => target.LocalScale = scale, to, seconds).For(target);

    /// <summary>To a position in the world.</summary>
    public static Motion Move(Transform target, Vector3 to, float seconds) =>
        Value(() => target.Position, position => target.Position = position, to, seconds).For(target);

    public static Motion Fade(ITinted target, float alpha, float seconds) =>
        Value(() => target.Color.A, a => target.Color = target.Color with { A = a }, alpha, seconds).For(target);

    /// <summary>
    /// Swells the scale by up to an amount and lets it swing back to what it was. The elasticity, 0..1, is how far the
    /// swings go to the other side.
    /// </summary>
    public static Motion Punch(Transform target, Vector3 amount, float seconds, int vibrations = 10, float elasticity = 1)
    {
        return new Change<Vector3>(() => target.LocalScale, scale => target.LocalScale = scale, Swung, seconds)
            .Eased(MotionEase.Linear)
            .For(target);

        Vector3 Swung(Vector3 rest, float progress)
        {
            float swing = float.SinPi(progress * Math.Max(1, vibrations)) * (1 - progress);
            return rest + amount * (swing < 0 ? swing * elasticity : swing);
        }
    }

    sealed class Change<T> : Motion where T : struct
    {
        readonly Func<T> get;
        readonly Action<T> set;
        readonly Func<T, float, T> valueAt;
        T? start;

        public Change(Func<T> get, Action<T> set, Func<T, float, T> valueAt, float seconds) =>
            (this.get, this.set, this.valueAt, Seconds) = (get, set, valueAt, MathF.Max(0, seconds));

        private protected override void Show(float time) =>
            set(valueAt(start ??= get(), Ease.At(Seconds > 0 ? time / Seconds : 1)));

        private protected override void Undo() => set(start ??= get());
    }
}
