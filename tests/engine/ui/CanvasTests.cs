/*
 * Checks the canvas system from markup to pixels: scaling to the window, drawing order, clipping,
 * and whether the pointer hits what is drawn. Show builds a canvas from markup, and the result is
 * read from ScreenRect, from the frame drawn by Host.DrawFrame and from PointerEvents.Raycast.
 * Positions are in screen pixels with y pointing up, and Middle is the centre of a window of 540
 * by 960. A Rect without a size is 100 by 100 units, on which the numbers in several tests depend.
 */
namespace Brakmor.Tests;

public class CanvasTests : CanvasTest
{
    [Theory]
    [InlineData(1080, 960, 0.5f)]
    [InlineData(270, 960, 0.25f)]
    public void A_root_canvas_follows_the_window(int width, int height, float scale)
    {
        Show("""<Rect name="Corner" anchor="top-right" pivot="top-right" />""", "referenceSize='1080 1920'");
        (Host.Width, Host.Height) = (width, height);
        // The canvas takes up the new window size in a frame. The smaller of the two ratios to the
        // reference size wins: 1080 by 960 gives 1 and 0.5, hence 0.5; 270 by 960 gives 0.25 and
        // 0.5, hence 0.25.
        Host.Step();

        Near.Equal(new Vector2(width, height), RectOf("Corner").ScreenRect.Max);
        Near.Equal(new Vector2(100 * scale), RectOf("Corner").ScreenRect.Size);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_camera_canvas_fills_the_view_and_is_clicked_like_an_overlay(bool orthographic)
    {
        Show("""<Rect name="Ok" position="200 -400"><Image /><Button /></Rect>""", "space='Camera' planeDistance='5'");
        // Placed and turned at odd angles, so the canvas has to follow the camera to come out at
        // the same pixels as an overlay.
        Camera camera = Spawn("""<Object position="3 20 -9" rotation="55 20 0"><Camera /></Object>""").Find<Camera>()!;
        camera.Orthographic = orthographic;
        Root.Find<Canvas>()!.Camera = camera;
        int clicks = 0;
        Get<Button>("Ok").Clicked.Add(() => clicks++);

        // The button reaches from 150 to 250 to the right of the middle, so the first click is 5
        // pixels inside its edge and the second 5 outside.
        Host.Click(Middle + new Vector2(245, -445));
        Host.Click(Middle + new Vector2(255, -445));

        Assert.Equal(1, clicks);
        Near.Equal(Middle + new Vector2(200, -400), RectOf("Ok").ScreenCenter, 0.1f);
        // The point lies 10 right of the button's centre and 20 above it, and local coordinates
        // start at that centre.
        Near.Equal(new Vector2(10, 20), RectOf("Ok").ScreenToLocal(Middle + new Vector2(210, -380)), 0.1f);
    }

    [Fact]
    public void Drawing_and_the_pointer_agree_on_the_order_of_nested_canvases()
    {
        Show("""
            <Rect name="Top"><Canvas overridesSorting="true" sortingOrder="5" /><Raycaster /><Image color="red" /></Rect>
            <Rect name="Plain"><Canvas sortingOrder="99" /><Image color="lime" /></Rect>
            <Rect name="Later"><Image color="blue" /></Rect>
            <Rect name="Deaf"><Canvas overridesSorting="true" sortingOrder="9" /><Image color="white" /></Rect>
            <Rect name="Off"><Canvas enabled="false" /><Image color="black" /></Rect>
            """);

        Color[] drawn = [.. Host.DrawFrame().Vertices.ToArray().Select(vertex => (Color)vertex.Color).Distinct()];

        // From back to front. The 99 on "Plain" counts for nothing without overridesSorting, so it
        // keeps its place before "Later"; then come orders 5 and 9, and the disabled canvas draws
        // nothing.
        Assert.Equal([Color.Green, Color.Blue, Color.Red, Color.White], drawn);
        // From front to back, the reverse of drawing. "Deaf" is drawn on top but sorts by itself
        // and has no Raycaster, so it lets the pointer through.
        Assert.Equal(["Top", "Later", "Plain"], PointerEvents.Raycast(Middle).Select(hit => hit.Object.Name));
    }

    [Fact]
    public void Groups_multiply_and_clips_intersect()
    {
        Show("""
            <Rect><CanvasGroup alpha="0.5" /><RectClip />
              <Rect position="50 0"><CanvasGroup alpha="0.5" /><RectClip /><Rect size="400"><Image /></Rect></Rect>
            </Rect>
            """);

        DrawList frame = Host.DrawFrame();

        // 0.5 * 0.5 of 255 is 63.75, rounded to 64.
        Assert.Equal(64, frame.Vertices[0].Color.A);
        // The outer clip spans x 220 to 320 and the inner 270 to 370, which leaves 270 to 320. The
        // 400 wide image is cut to that.
        Assert.Equal(new Rect(270, 430, 50, 100), frame.Commands[^1].State.Clip);
        Assert.Single(PointerEvents.Raycast(Middle + new Vector2(25, 0)));
        // 75 to the right is inside the inner clip but outside the outer one, so the pointer must
        // respect both.
        Assert.Empty(PointerEvents.Raycast(Middle + new Vector2(75, 0)));
    }

    [Fact]
    public void A_window_made_outside_the_canvas_gets_its_layout_back_inside()
    {
        Show("", "referenceSize='1080 1920'");
        SceneObject window = Spawn("""<Rect anchor="fill"><Canvas /></Rect>""");

        window.Transform.SetParent(Root.Transform);

        // The root is scaled by 0.5 here, yet the window must fill the screen exactly, so its
        // layout has to be worked out anew under the new parent.
        Assert.Equal(new Rect(0, 0, 540, 960), window.AsRect().ScreenRect);
    }

    [Fact]
    public void Of_canvases_with_one_order_the_later_stays_on_top_whatever_else_comes_and_goes()
    {
        SceneObject earlier = Spawn("<Object><MeshRenderer /></Object>");
        Show("""<Rect><Image color="red" /></Rect>""");
        Show("""<Rect name="Top"><Image color="blue" /></Rect>""");

        // Removes something that was there before both canvases. If the gap were filled with the
        // last entry of a list, the blue canvas would move ahead of the red one and end up beneath
        // it.
        earlier.DestroyNow();

        Assert.Equal(Color.Blue, (Color)Host.DrawFrame().Vertices[^1].Color);
        Assert.Equal("Top", PointerEvents.Raycast(Middle)[0].Object.Name);
    }

    [Fact]
    public void An_idle_canvas_makes_no_garbage()
    {
        Show("""
            <Rect anchor="fill"><Joystick /></Rect>
            <Rect size="300"><ScrollView content="#List" /><RectClip />
              <Rect name="List"><StackLayout fitsHeight="true" />
                <Rect><Image /><Button /><Rect><Label text="Go" outlineColor="black" /><FitToContent /></Rect></Rect>
                <Rect><Canvas overridesSorting="true" /><Raycaster /><Image /><Slider /></Rect>
                <Rect name="Field"><Label /><InputField label="#" text="abc" /></Rect>
              </Rect>
            </Rect>
            """);
        Host.IsVisible = true;
        Host.Step();
        // Clicked so that the input field is measured in use, and not only at rest.
        Host.Click(RectOf("Field"));
        // Lets whatever is made once, on first use or in answer to the click, be allocated before
        // the count begins.
        Host.Run(2);

        // Counts this thread alone, so tests running beside it do not disturb the result. Nothing
        // but the run may stand between the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Run(1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
