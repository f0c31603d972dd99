/*
 * Checks the components that move, turn, space and size objects, and the one that fits the camera
 * to the screen. Each test builds a small scene from XML, lets the host run for a set time or up
 * to a condition, and then compares positions, sizes or callbacks with values worked out by hand.
 * The figures therefore rest on the components' default speeds and on the host's frame length, and
 * a change to either shifts them.
 */
namespace Brakmor.Tests;

public class MoverTests : CanvasTest
{
    [Theory]
    [InlineData(0, "1 2 end")]
    [InlineData(1, "1 2 end 1 2 end")]
    public void A_line_is_followed_point_by_point_for_each_pass(int loop, string expected)
    {
        LinePointMoveCtr mover = Spawn($"<Object><LinePointMoveCtr loop='{loop}' /></Object>").Find<LinePointMoveCtr>()!;
        var told = new List<object>();
        (mover.OnNextPoint, mover.OnFinished) = (index => told.Add(index), () => told.Add("end"));
        mover.Move([Vector3.Right, new Vector3(1, 1, 0), Vector3.Up]);

        // At one unit a second, half a second ends halfway to the first point. A pass from the
        // origin has three legs of one unit, so ten more seconds leave room for the second pass
        // too.
        Host.Run(0.5f);
        Near.Equal(Vector3.Right / 2, mover.Transform.Position);
        Host.Run(10);
        Assert.Equal((expected, true), (string.Join(' ', told), mover.IsFinish()));
        Near.Equal(Vector3.Up, mover.Transform.Position);
    }

    [Fact]
    public void A_line_of_objects_is_tracked_from_the_later_of_the_nearest()
    {
        Show("<Rect name='A' position='-5 0' /><Rect name='B' position='5 0' /><Rect name='Mover' />");
        LinePointMoveCtr mover = RectOf("Mover").SceneObject.Add<LinePointMoveCtr>();
        mover.Move([RectOf("A"), RectOf("B")]);
        // Both rects are 5 away, and the tie goes to B, the later one. B moves only after the
        // choice, so ending at (0, 2) proves that its position is read anew and that OnMove
        // doubles the step of 1.
        mover.SetNearestIndex();
        (RectOf("B").Offset, mover.OnMove) = (new Vector2(0, 5), step => step * 2);
        Host.Run(1);
        Near.Equal(new Vector2(0, 2), RectOf("Mover").Offset, 0.01f);
    }

    /// <summary>
    /// A constant curve of 0.1 covers a tenth of what is left in each frame: 10 * 0.9^66 is about
    /// 0.0096, the first value below 0.01. The second curve jumps to 1 at 0.51 s, which is frame 31
    /// at 60 frames a second.
    /// </summary>
    [Theory]
    [InlineData("curve='0:0.1 1:0.1' duration='0.1'", 66)]
    [InlineData("curve='0:0 0.5:0 0.51:1' duration='1'", 31)]
    [InlineData("", 1)]
    public void A_move_ends_at_the_threshold_or_when_its_curve_does(string fields, int frames)
    {
        SceneObject scene = Spawn($"""
            <Object>
              <Object name='Goal' position='10 0 0' />
              <Object><MoveToTargetCom _target='#Goal' autoPlay='true' destoryOnFinish='true' {fields} /></Object>
            </Object>
            """);
        MoveToTargetCom mover = scene.FindBelow<MoveToTargetCom>()!;
        int start = Time.FrameCount;
        float reached = 0;
        // The position is noted in the callback because the object is destroyed once the move
        // finishes.
        mover.onFinish.Add(() => reached = mover.Transform.Position.X);
        Host.RunUntil(() => mover.IsDestroyed);
        Assert.InRange(Time.FrameCount - start, frames, frames + 1);
        Assert.Equal(10, reached, 0.011f);
    }

    [Fact]
    public void Spinners_spacers_and_fitters_shape_their_objects()
    {
        Show("""
            <Rect name='Spinner' rotation='0 10 0'><Rotate /></Rect>
            <Object name='Row'><GridTool value='2' /><Object /><Object /><Object /></Object>
            <Rect name='Frame' /><Rect size='100 40'><UILayoutFitter target='#Frame' offset='20 10' /></Rect>
            """);
        Host.Run(0.5f);
        Assert.Equal(60, RectOf("Spinner").Euler.Y, 0.01f);
        Assert.Equal([0f, 2, 4], Get<Transform>("Row").Children.Select(child => child.LocalPosition.X));
        Assert.Equal(new Vector2(120, 50), RectOf("Frame").Size);
    }

    /// <summary>
    /// The design shape is 720 to 1280, so 1080 by 1920 keeps the size of 10. At 2340 the size
    /// grows to 10 * 2340 / 1920 = 12.1875, which keeps the visible width; the wider square screen
    /// stays at 10.
    /// </summary>
    [Theory]
    [InlineData(1920, 10)]
    [InlineData(2340, 12.1875f)]
    [InlineData(1080, 10)]
    public void The_camera_sees_more_only_on_a_narrower_screen(int height, float expected)
    {
        Spawn("<Object><Camera /><CameraSizeFitter width='720' height='1280' size='10' /></Object>");
        (Host.Width, Host.Height) = (1080, height);
        Host.Step();
        Assert.Equal(expected, Camera.Main!.OrthographicSize);
    }
}
