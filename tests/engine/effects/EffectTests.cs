/*
 * Checks contact shadows, sprites, trails and camera shakes by moving objects, stepping the host,
 * and then reading either the vertices of the drawn frame or the camera's transform. The tests
 * share one camera at Rest, which the draw tests look through and the shake tests disturb. A shake
 * has to give that place back exactly, not nearly.
 */
namespace Brakmor.Tests;

public class EffectTests : EngineTest
{
    /// <summary>
    /// The spawn text of the camera repeats these numbers, so the two must be changed together.
    /// Neither 0.1 nor 7.3 has an exact float form, so adding an offset and subtracting it again
    /// could miss the exact comparison.
    /// </summary>
    static readonly Vector3 Rest = new(0.1f, 7.3f, -10);

    /// <summary>
    /// A field initializer runs before the constructor of EngineTest, so Spawn has to work that
    /// early.
    /// </summary>
    readonly Transform camera = Spawn("""<Object position="0.1 7.3 -10"><Camera /><CameraShake /></Object>""").Transform;

    [Fact]
    public void A_shadow_lies_flat_under_a_rolling_object_and_fades_with_height_and_with_its_mesh()
    {
        SceneObject ball = Spawn("""
            <Object position="3 1 4" rotation="40 10 70" scale="2">
              <MeshRenderer /><ContactShadow radius="0.5" opacity="0.8" fadeHeight="4" fadesWith="#" />
            </Object>
            """);
        FlatVertex resting = Host.DrawFrame().Vertices[0];
        ball.Transform.Position += 2 * Vector3.Up;
        ball.Find<MeshRenderer>()!.Color = Color.White with { A = 0.5f };
        FlatVertex raised = Host.DrawFrame().Vertices[0];

        // Radius 0.5 at scale 2 reaches 1 unit, which puts the first corner at (3 - 1, 0, 4 - 1)
        // whatever the ball's rotation.
        Near.Equal(new Vector3(2, 0, 3), resting.Position, 0.05f);
        Near.Equal(resting.Position, raised.Position);
        Near.Equal(new Color(0, 0, 0, 0.8f), resting.Color);
        // Rising 2 of the 4 units of fadeHeight halves the opacity and the half-transparent mesh
        // halves it again: 0.8 * 0.5 * 0.5 = 0.2.
        Near.Equal(new Color(0, 0, 0, 0.2f), raised.Color);
    }

    [Fact]
    public void A_sprite_stands_on_its_pivot_and_can_ignore_its_objects_turn()
    {
        SpriteRenderer flag = Spawn("""
            <Object rotation="0 90 0" scale="2">
              <SpriteRenderer><Sprite size="100 50" pivot="0 0" /></SpriteRenderer>
            </Object>
            """).Find<SpriteRenderer>()!;
        // Vertex 2 is the corner opposite the pivot. A hundred sprite units make one world unit,
        // so at scale 2 it lies 2 across and 1 up, and the quarter turn carries the 2 to -Z.
        Near.Equal(new Vector3(0, 1, -2), Host.DrawFrame().Vertices[2].Position);

        flag.FacesCamera = true;
        Near.Equal(new Vector3(2, 1, 0), Host.DrawFrame().Vertices[2].Position);
    }

    [Fact]
    public void A_trail_covers_its_last_seconds_and_is_not_drawn_from_a_former_life()
    {
        SceneObject bullet = Spawn("""<Object><TrailRenderer seconds="0.5" /></Object>""");
        for (int i = 0; i < 120; i++)
        {
            bullet.Transform.Position += Vector3.Right * 30 * HeadlessHost.FrameSeconds;
            Host.Step();
        }
        FlatVertex[] ribbon = Host.DrawFrame().Vertices.ToArray();
        // The bullet moves 0.5 a frame and ends at 60. The point at 45 is just 0.5 seconds old and
        // gone, so 45.5 is the oldest one left.
        Assert.Equal(45.5f, ribbon.Min(vertex => vertex.Position.X), 0.05f);
        Assert.Equal(60, ribbon.Max(vertex => vertex.Position.X), 0.05f);

        bullet.Active = false;
        bullet.Active = true;
        // Moved after being enabled again, as a pooled object would be; a trail that kept its old
        // points would now stretch from 60 back to 0.
        bullet.Transform.Position = Vector3.Zero;
        Assert.Equal(0, Host.DrawFrame().Vertices.Length);
    }

    [Fact]
    public void Overlapping_shakes_stay_within_one_reach_and_end_exactly_at_rest()
    {
        int completed = 0;
        float furthest = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            // Five shakes in each of the first ten frames make the 50 completions expected below,
            // and the remaining frames give the last ones time to end.
            for (int i = 0; i < 5 && frame < 10; i++)
                CameraShake.Shake(3, Vector3.One, new Vector3(9), 0.2f, 50, 0.5f, 1, true, () => completed++);
            Host.Step();
            furthest = MathF.Max(furthest, Vector3.Distance(Rest, camera.Position));
        }

        // Fifty shakes of reach 0.2 must not add up; the lower limit proves that the camera moved
        // at all.
        Assert.InRange(furthest, 0.1f, 0.2001f);
        Assert.Equal((Rest, Quaternion.Identity, 50), (camera.LocalPosition, camera.LocalRotation, completed));
    }

    [Fact]
    public void A_shake_holds_while_the_game_is_paused_and_accepts_a_new_place()
    {
        CameraShake.Shake(3, Vector3.One, Vector3.Zero, 0.2f, 50, 1, 1, scaledTime: true);
        Host.Step();
        Vector3 held = camera.Position;
        Time.Scale = 0;
        Host.Run(1);
        Assert.NotEqual(Rest, held);
        Assert.Equal(held, camera.Position);

        Time.Scale = 1;
        // Set in the middle of a shake. This must become the place the camera settles at, instead
        // of being overwritten by the old one.
        camera.Position = Vector3.One;
        Host.Run(1);
        Assert.Equal(Vector3.One, camera.Position);
    }
}
