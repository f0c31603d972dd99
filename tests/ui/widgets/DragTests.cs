/*
 * Tests dragging of canvas elements and of world sprites onto drop targets, and the animated
 * finger that hints at a drag. Carry presses, moves and waits but leaves the pointer down, so a
 * test can look at the state in mid-drag before it sends the release that causes the drop. Basket
 * stands in as the drop target and remembers what it was given.
 */
namespace Brakmor.Tests;

public class DragTests() : CanvasTest(Repository.Content)
{
    /// <summary>
    /// The targets lie 300 above the centre, so a release here falls on them.
    /// </summary>
    static readonly Vector2 Away = Middle + new Vector2(0, 300);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_element_follows_the_pointer_and_is_handed_to_the_topmost_target(bool returns)
    {
        // The two targets cover each other, and Upper wins as the later sibling. Card has a Basket
        // too, which is in front at the moment of the drop and must be passed over. What arrives
        // is the owner, Root, and not the card.
        Show($"""
            <Rect name='Lower' position='0 300'><Empty4Raycast /><Basket /></Rect>
            <Rect name='Upper' position='0 300'><Empty4Raycast /><Basket /></Rect>
            <Rect name='Card'><Image /><Basket /><DragableComponent owner='#Root' resetPosOnDrop='{returns}' /></Rect>
            """);
        DragableComponent card = Get<DragableComponent>("Card");
        var told = new List<string>();
        card.onBeginDrag += () => told.Add("begin");
        card.onEndDrag += () => told.Add("end");

        Carry(Middle, Away);
        // A second begin during a running drag must change nothing: the card stays with the
        // pointer and "begin" is told once.
        card.OnBeginDrag(new PointerEvent());
        Near.Equal(Away, RectOf("Card").ScreenCenter, 0.5f);
        Host.Pointer(InputKind.PointerUp, Away);

        Near.Equal(returns ? Middle : Away, RectOf("Card").ScreenCenter, 0.5f);
        Assert.Equal(["begin", "end"], told);
        Assert.Equal([null, Root, null], Root.FindAllBelow<Basket>().Select(basket => basket.Received));
        Assert.Null(DragableComponent.currentEventData);
    }

    [Fact]
    public void An_element_that_is_not_active_stays()
    {
        Show("<Rect name='Card'><Image /><DragableComponent active='false' /></Rect>");
        Carry(Middle, Away);
        // The component is switched off, not the element, so the card is still there to be pressed
        // but does not move.
        Assert.Equal(Middle, RectOf("Card").ScreenCenter);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sprite_is_carried_above_the_rest_at_its_own_depth(bool orthographic)
    {
        SceneObject world = Spawn($"""
            <Object>
              <Object position='0 0 -10'><Camera orthographic='{orthographic}' /><CameraRaycaster /></Object>
              <Object name='Bin' position='0 3 2'><SpriteRenderer><Sprite /></SpriteRenderer><Basket /></Object>
              <Object position='0 0 2'><SpriteRenderer><Sprite /></SpriteRenderer><SpriteRenderDragable /></Object>
            </Object>
            """);
        SceneObject sprite = world.FindBelow<SpriteRenderDragable>()!.SceneObject;
        // The bin shares the sprite's depth of 2. A release over its screen point must put the
        // sprite at (0, 3, 2) under either projection, which shows that the drag keeps the depth.
        Vector2 bin = Camera.Main!.WorldToScreen(new Vector3(0, 3, 2)).XY;

        Carry(Middle, bin);
        // The group exists just while the sprite is carried, to lift it above the rest, and is
        // gone after the drop.
        SortingGroup group = sprite.Find<SortingGroup>()!;
        Assert.Equal(("drag", 100), (group.SortingLayer.Name, group.SortingOrder));
        Host.Pointer(InputKind.PointerUp, bin);

        Near.Equal(new Vector3(0, 3, 2), sprite.Transform.Position, 0.01f);
        Assert.Null(sprite.Find<SortingGroup>());
        Assert.Same(sprite, world.FindBelow<Basket>()!.Received);
    }

    [Fact]
    public void The_finger_slides_fades_and_starts_over_until_it_is_stopped()
    {
        Show("""
            <DragFingerAnimator fingerImage='#Finger' start='#From' end='#To' />
            <Rect name='From' /><Rect name='To' position='0 300' />
            <Rect name='Finger' position='99 0' active='false'><Image /></Rect>
            """);
        (DragFingerAnimator hint, Image finger) = (Get<DragFingerAnimator>("Root"), Get<Image>("Finger"));
        hint.Play();
        Host.Run(0.7f);
        hint.Play();
        Host.Run(1.35f);
        // At this point the finger has reached To and is fading; 0.25 s later it is back at From
        // in full colour for the next round.
        Near.Equal(Away, finger.RectTransform.ScreenCenter);
        Assert.InRange(finger.Color.A, 0.1f, 0.9f);

        Host.Run(0.25f);
        Assert.Equal((Middle, Color.White), (finger.RectTransform.ScreenCenter, finger.Color));
        Host.Run(1.3f);
        hint.Stop();
        // Stopping in the middle of a round must also restore the colour, or the image would stay
        // faded when next shown.
        Assert.Equal((false, false, Color.White), (hint.IsPlaying, finger.SceneObject.Active, finger.Color));
    }

    /// <summary>
    /// Waits a second so that an element trailing the pointer can catch up. The pointer is still
    /// down on return.
    /// </summary>
    void Carry(Vector2 from, Vector2 to)
    {
        Host.Pointer(InputKind.PointerDown, from);
        Host.Pointer(InputKind.PointerMoved, to);
        Host.Run(1);
    }

    sealed class Basket : Component, IDropable
    {
        public SceneObject? Received;

        /// <summary>
        /// Stores whatever arrives, even null, and accepts the drop if there was an object.
        /// </summary>
        public bool OnDrop(SceneObject? obj, PointerEvent eventData) => (Received = obj) is not null;
    }
}
