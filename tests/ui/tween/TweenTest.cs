using Vantor.UI.Tween;

namespace Brakmor.Tests;

/// <summary>A test of tweens, on frames of a quarter second so that every sum of times is exact.</summary>
public abstract class TweenTest : EngineTest
{
    protected const float Quarter = 0.25f;

    protected static TweenManager Manager => TweenManager.Ins!;

    protected static T Place<T>(string components) where T : class =>
        Spawn($"<Rect>{components}</Rect>").FindBelow<T>()!;

    protected void Steps(int count)
    {
        for (int i = 0; i < count; i++)
            Host.Step(Quarter);
    }

    /// <summary>What is read after each of the next steps.</summary>
    protected float[] Trace(int steps, Func<float> read) =>
    [
        .. Enumerable.Range(0, steps).Select(_ =>
        {
            Steps(1);
            return MathF.Round(read(), 3);
        }),
    ];
}
