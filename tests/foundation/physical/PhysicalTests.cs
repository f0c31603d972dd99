/*
 * Checks the contact listeners, in space and in the plane, and the orbiting component. Listener
 * tests record callbacks as text in a shared list and compare the whole sequence, so an extra,
 * missing or misrouted call shows up. The spatial test lets the physics step produce its contacts,
 * the flat one reports them by hand, and the orbit test reads positions after simulated time has
 * passed.
 */
using Vantor.Physical;

namespace Brakmor.Tests;

public class PhysicalTests : EngineTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the list starts empty every time.
    /// </summary>
    readonly List<string> heard = [];

    [Theory]
    [InlineData(true, "trigger")]
    [InlineData(false, "collision")]
    public void A_listener_hands_on_real_contacts_until_it_is_cleared(bool trigger, string kind)
    {
        SceneObject other = Spawn($"""<Object position="1 0 0"><SphereCollider trigger="{trigger}" /></Object>""");
        // Without gravity the body stays beside the other sphere instead of falling out of contact
        // between steps.
        ColliderListener listener = Spawn("""
            <Object><RigidBody gravity="false" /><SphereCollider /><ColliderListener /></Object>
            """).Find<ColliderListener>()!;
        listener.onTriggerEnter = _ => heard.Add("trigger enter");
        listener.onTriggerStay = _ => heard.Add("trigger stay");
        listener.onTriggerExit = _ => heard.Add("trigger exit");
        listener.onCollisionEnter = _ => heard.Add("collision enter");
        listener.onCollisionStay = _ => heard.Add("collision stay");
        listener.onCollisionExit = _ => heard.Add("collision exit");

        for (int round = 0; round < 2; round++)
        {
            // Switching the other object on, leaving it on and switching it off brings about
            // enter, stay and exit, one physics step apart.
            foreach (bool touching in (bool[])[true, true, false])
            {
                other.Active = touching;
                Host.Step(Time.PhysicsStep);
            }
            // Clearing drops the callbacks, so the second round of the same contacts must add
            // nothing to the list.
            listener.Clear();
        }

        Assert.Equal([$"{kind} enter", $"{kind} stay", $"{kind} exit"], heard);
    }

    [Theory]
    [InlineData(true, "trigger")]
    [InlineData(false, "collision")]
    public void A_flat_listener_hands_on_reported_contacts_until_it_is_cleared(bool trigger, string kind)
    {
        // The trigger flag sits on the other collider alone, and it still decides which kind of
        // callback the listener receives.
        Collider2D other = Spawn($"""<Object><Collider2D trigger="{trigger}" /></Object>""").Find<Collider2D>()!;
        var listener = Spawn("<Object><Collider2D /><ColliderListener2D /></Object>").Find<ColliderListener2D>()!;
        listener.onTriggerEnter2D = _ => heard.Add("trigger enter");
        listener.onTriggerStay2D = _ => heard.Add("trigger stay");
        listener.onTriggerExit2D = _ => heard.Add("trigger exit");
        listener.onCollisionEnter2D = _ => heard.Add("collision enter");
        listener.onCollisionStay2D = _ => heard.Add("collision stay");
        listener.onCollisionExit2D = _ => heard.Add("collision exit");

        for (int round = 0; round < 2; round++)
        {
            // The report is made on the other collider and names the listener's collider as its
            // counterpart; the listener has to pick it up from there.
            foreach (ContactPhase phase in (ContactPhase[])[ContactPhase.Entered, ContactPhase.Stays, ContactPhase.Left])
                other.Report(phase, new Collision2D(listener.Find<Collider2D>()!, Vector2.Zero, Vector2.UnitX));
            listener.Claer();
        }

        Assert.Equal([$"{kind} enter", $"{kind} stay", $"{kind} exit"], heard);
    }

    [Fact]
    public void A_revolution_orbits_its_target_and_stops_when_that_is_gone()
    {
        SceneObject system = Spawn("""
            <Object>
              <Revolution revolutionTarget="#Sun" revolutionSelf="#Moon" revolutionSpeed="90"
                          zRotateSpeed="0" zDeviation="3" />
              <Object name="Sun" position="5 0 0" />
              <Object name="Moon" position="6 0 0" />
            </Object>
            """);
        // Children are indexed in the order of the markup, so 0 is Sun and 1 is Moon.
        Transform moon = system.Transform[1];

        // Five seconds at speed 90 come to 450 degrees, a turn and a quarter, which leaves Moon
        // straight above Sun, with z set by zDeviation.
        Host.Run(5);
        Near.Equal(new(5, 2, 3), moon.Position, 0.01f);

        system.Transform[0].DestroyNow();
        // A further second would carry Moon another quarter turn if the orbit were still running.
        Host.Run(1);
        Near.Equal(new(5, 2, 3), moon.Position, 0.01f);
    }
}
