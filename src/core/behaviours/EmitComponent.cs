using System.Collections;

namespace Zel.Engine;

/// <summary>
/// Scatters copies of a template around itself, one after another. They stay its children until removed.
/// </summary>
public class EmitComponent : StageBehaviour
{
    const float FullTurn = 360;

    /// <summary>Copies a second.</summary>
    public int rate = 1;

    public int maxCount = 10;
    public SceneObject template = null!;

    /// <summary>How far from the emitter a copy may appear along each axis, in world units.</summary>
    public Vector3 bounds;

    public bool randomRotX;
    public bool randomRotY;
    public bool randomRotZ;

    /// <summary>Emits <see cref="maxCount"/> copies each time it is enabled.</summary>
    public bool autoEmit;

    /// <summary>Gets each copy with its number, counted from 1, before it is activated.</summary>
    public Action<int, SceneObject>? onEmitItem;

    public void Emit() => Emit(maxCount);

    public void Emit(int count) => StartRoutine(EmitOneByOne(count));

    protected override void WhenEnabled()
    {
        if (autoEmit)
            Emit();
    }

    static float Within(float reach) => Rng.Range(-reach, reach);

    static float AngleIf(bool random) => random ? Rng.Range(0, FullTurn) : 0;

    IEnumerator EmitOneByOne(int count)
    {
        for (int number = 1; number <= count; number++)
        {
            yield return Wait.Seconds(1f / rate);
            SceneObject copy = template.Copy(Transform);
            var offset = new Vector3(Within(bounds.X), Within(bounds.Y), Within(bounds.Z));
            copy.Transform.Position = Transform.Position + offset;
            copy.Transform.Euler = new Vector3(AngleIf(randomRotX), AngleIf(randomRotY), AngleIf(randomRotZ));
            onEmitItem?.Invoke(number, copy);
            copy.Active = true;
        }
    }
}
