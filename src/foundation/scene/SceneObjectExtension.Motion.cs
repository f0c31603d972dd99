namespace Vantor.Util;

// What moves an object, and how long its effects last.
public static partial class SceneObjectExtension
{
    public static bool HasRigidbody(this SceneObject go) => go.Find<RigidBody>() is not null;

    /// <summary>The engine has one component for clips and for states, so this is <see cref="HasAnimator"/>.</summary>
    public static bool HasAnimation(this SceneObject go) => go.HasAnimator();

    public static bool HasAnimator(this SceneObject go) => go.Find<Animator>() is not null;

    /// <summary>The longest that one of its particle systems plays; -1 when there is none that ends.</summary>
    public static float GetParticleTime(this SceneObject go, bool includeChildren = true) =>
        Longest<ParticleSystem>(go, includeChildren, static system => system.GetTime(), otherwise: -1);

    /// <summary>The longest that a point of one of its trails lives; 0 without trails.</summary>
    public static float GetTraiRendererTime(this SceneObject go, bool includeChildren = true) =>
        Longest<TrailRenderer>(go, includeChildren, static trail => trail.Seconds, otherwise: 0);

    static float Longest<T>(SceneObject go, bool includeChildren, Func<T, float> secondsOf, float otherwise)
        where T : Component => (includeChildren ? go.FindAllBelow<T>() : go.FindAll<T>().Take(1))
        .Select(secondsOf).DefaultIfEmpty(otherwise).Max();
}
