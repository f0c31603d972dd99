/*
 * Provides the ground, walls, layers and ready-made objects on which the physics tests run, and
 * the components that record what happens to them. The constructor hands the layer settings to the
 * base class before it spawns the arena, because the arena's markup already uses those layer
 * names. The factory methods all go through Place, which returns the probe on the new object.
 * Tests then set the probe's actions, run steps and read its lists.
 */
namespace Brakmor.Tests;

/// <summary>A test on ground at height 0, between four thin walls whose inner faces are 10 from the origin.</summary>
public abstract class ArenaTest : EngineTest
{
    /// <summary>
    /// The centre of a ball of radius r can come no nearer to a wall than Edge - r along that axis.
    /// </summary>
    protected const float Edge = 10;

    /// <summary>
    /// Two colliders meet only if their layers are paired here. Enemy-Enemy and Bullet-Ground are
    /// absent, for example, and several tests rely on it.
    /// </summary>
    const string Settings = """
        <ProjectSettings layers="Default Ground Wall Player Enemy Bullet Item"
                         contacts="Default-Default Default-Ground Default-Wall Default-Player Enemy-Player Enemy-Bullet
                                   Enemy-Wall Enemy-Ground Bullet-Wall Item-Player Item-Ground Item-Wall Player-Wall
                                   Player-Ground" />
        """;

    /// <summary>
    /// Inner faces lie at 10.25 - 0.5 / 2 = 10, and the ground's top at -0.1 + 0.2 / 2 = 0. North
    /// and South are unit boxes shaped by scale and a quarter turn, so casts and contacts also meet
    /// rotated, scaled colliders. Children without a layer take Wall from the root.
    /// </summary>
    protected ArenaTest() : base(new MemorySource("Project.xml", Settings)) => Arena = Spawn("""
        <Object layer="Wall">
          <Object name="Ground" layer="Ground" position="0 -0.1 0"><BoxCollider size="200 0.2 200" /></Object>
          <Object name="East" position="10.25 4 0"><BoxCollider size="0.5 8 22" /></Object>
          <Object name="West" position="-10.25 4 0"><BoxCollider size="0.5 8 22" /></Object>
          <Object name="North" position="0 4 10.25" rotation="0 90 0" scale="0.5 8 22"><BoxCollider /></Object>
          <Object name="South" position="0 4 -10.25" rotation="0 90 0" scale="0.5 8 22"><BoxCollider /></Object>
        </Object>
        """);

    protected SceneObject Arena { get; }

    /// <summary>Like a pool, it enables the object at the origin and places it afterwards.</summary>
    protected static ContactProbe Place(string name, string layer, Vector3 position, string inside)
    {
        // No step runs between the spawn and the move, so the time spent at the origin must leave
        // no contacts behind.
        SceneObject placed = Spawn($"""<Object name="{name}" layer="{layer}"><ContactProbe />{inside}</Object>""");
        placed.Transform.Position = position;
        return placed.Find<ContactProbe>()!;
    }

    /// <summary>
    /// The collider sits on a child with the same name, apart from the body, so contacts must find
    /// their way from the collider's object to the body's. The default radius is 0.5.
    /// </summary>
    protected static ContactProbe Ball(Vector3 position, string name = "Ball") => Place(name, "Enemy", position, $"""
        <RigidBody gravity="false" /><Object name="{name}"><SphereCollider trigger="true" /></Object>
        """);

    protected static ContactProbe Coin(Vector3 position) =>
        Place("Coin", "Item", position, """<RigidBody bounce="0.4" /><SphereCollider radius="0.3" trigger="true" />""");

    protected static ContactProbe Bullet(Vector3 position) =>
        Place("Bullet", "Bullet", position, """<SphereCollider radius="0.1" trigger="true" />""");

    /// <summary>
    /// Raising the centre by 1 puts the capsule's foot at the transform, so a tank standing on the
    /// ground has height 0.
    /// </summary>
    protected static ContactProbe Tank(Vector3 position) =>
        Place("Tank", "Player", position, """<CharacterController center="0 1 0" />""");

    /// <summary>
    /// Advances by exactly one physics step, which lets tests count contacts step by step.
    /// </summary>
    protected void StepPhysics() => Host.Step(Time.PhysicsStep);
}

/// <summary>Writes down the contacts it is told of, except those with the ground, and runs what a test gives it.</summary>
public class ContactProbe : StageBehaviour
{
    public readonly List<string> Heard = [];
    public Action? OnFrame;
    public Action? OnStep;
    public Action<Collider>? OnEntered;

    public int Stays { get; private set; }
    /// <summary>
    /// This is set before the ground is filtered out, so unlike Heard it can also hold a contact
    /// with the ground.
    /// </summary>
    public Collision LastCollision { get; private set; }
    public RigidBody Body => Find<RigidBody>()!;
    public Vector3 Position => Transform.Position;

    protected override void EachFrame() => OnFrame?.Invoke();

    protected override void EachPhysicsStep() => OnStep?.Invoke();

    protected override void WhenTriggerEntered(Collider other)
    {
        // Note returns false for the ground, which keeps a test's action from being set off by
        // merely touching down.
        if (Note("enter", other))
            OnEntered?.Invoke(other);
    }

    protected override void WhenTriggerStays(Collider other) => Stays += IsGround(other) ? 0 : 1;

    protected override void WhenTriggerLeft(Collider other) => Note("leave", other);

    protected override void WhenCollisionEntered(Collision collision)
    {
        LastCollision = collision;
        Note("hit", collision.Other);
    }

    /// <summary>
    /// Solid contacts share the trigger's counter, so Stays covers both kinds.
    /// </summary>
    protected override void WhenCollisionStays(Collision collision) => WhenTriggerStays(collision.Other);

    protected override void WhenCollisionLeft(Collision collision) => Note("part", collision.Other);

    /// <summary>
    /// The ground is told by its object's name and not by its layer.
    /// </summary>
    static bool IsGround(Collider other) => other.SceneObject.Name == "Ground";

    bool Note(string what, Collider other)
    {
        if (!IsGround(other))
            Heard.Add($"{what} {other.SceneObject.Name}");
        return !IsGround(other);
    }
}

/// <summary>Writes down where its object is each time it is drawn.</summary>
public class DrawnPlaces : Drawable
{
    /// <summary>
    /// Holds the place seen at drawing time, which may lie between two physics steps.
    /// </summary>
    public readonly List<Vector3> Places = [];

    protected override void Draw(DrawList list) => Places.Add(Transform.Position);
}
