/*
 * Plays a two-step guide over three buttons and checks which clicks get through its mask and what
 * it reports. A test calls Build to show the canvas and attach listeners, starts the guide, and
 * then clicks by name. Buttons and guide events write to one shared list, so one comparison covers
 * both what happened and in which order.
 */
using Vantor.UI;

namespace Brakmor.Tests;

public class GuideTests : CanvasTest
{
    readonly List<string> told = [];

    GuideAction Guide => Get<GuideAction>("Guide");

    UIGuideMask Overlay => Get<UIGuideMask>("Overlay");

    [Fact]
    public void Only_the_steps_target_can_be_clicked_until_the_guide_is_complete()
    {
        Build();
        Guide.Enable();
        Click("Start");
        // B belongs to the second step, so this click must leave no entry in the list. The same
        // holds for the second click on A below, when HoleB is the open one.
        Click("B");
        Click("A");
        Assert.Equal((false, true), (IsShown("HoleA"), IsShown("HoleB")));
        Click("A");
        Click("B");
        Click("Start");

        Assert.Equal(["Start", "started", "A", "B", "callback", "complete", "Start"], told);
        Assert.Equal((false, false), (IsShown("Guide"), IsShown("Overlay")));
        // Completion must outlast a relaunch: the guide built afterwards reports itself complete
        // without being started.
        Relaunch();
        Build();
        Assert.True(Guide.IsComplete);
    }

    [Fact]
    public void Starting_again_goes_back_to_the_first_step_and_a_click_still_ends_one()
    {
        Build("guideMask='false'");
        Guide.StartGuide();
        Click("A");
        // Two restarts in a row must not make one click count twice: B does nothing at step 0, and
        // A then moves the index to 1, not 2.
        Guide.StartGuide();
        Guide.StartGuide();
        Click("B");
        Assert.Equal((0, false), (Guide.Index, IsShown("Overlay")));
        Click("A");
        Assert.Equal((1, false), (Guide.Index, Guide.IsComplete));
    }

    [Fact]
    public void A_skipped_guide_stays_ended_and_an_empty_one_ends_at_once()
    {
        Build();
        Guide.StartGuide();
        Guide.Complete();
        Click("A");
        Assert.Equal(0, Guide.Index);

        told.Clear();
        Guide.Steps.Clear();
        Guide.StartGuide();
        Assert.Equal(["started", "callback", "complete"], told);
    }

    [Fact]
    public void A_highlight_opens_a_hole_and_clearing_closes_them_all()
    {
        Build();
        Guide.StartGuide();
        Overlay.AddHighlightRect(RectOf("Start"));
        SceneObject highlight = Assert.Single(Overlay.GuideMaskItems);
        Assert.Equal(RectOf("Start").ScreenRect, highlight.AsRect().ScreenRect);
        Click("Start");

        // Clearing also closes the hole of the current step, so the click on A is blocked too.
        Overlay.ClearHighlight();
        Click("Start");
        Click("A");
        Assert.Equal(["started", "Start"], told);
        Assert.False(highlight.Active);
    }

    [Fact]
    public void A_guide_works_each_time_its_scene_is_loaded()
    {
        AddContent("Again.xml", "<Scene />");
        Build();
        Guide.StartGuide();
        Overlay.AddHighlightRect(RectOf("Start"));
        // Leaves the scene while a highlight is open, so that the second build shows whether
        // anything of it lingers.
        Scenes.Load("Again");

        Build();
        Guide.StartGuide();
        Assert.False(IsShown("Frame"));
        Click("Start");
        Overlay.AddHighlightRect(RectOf("Start"));
        Click("Start");

        Assert.Equal(["started", "started", "Start"], told);
    }

    bool IsShown(string name) => RectOf(name).SceneObject.ActiveInScene;

    void Click(string name) => Host.Click(RectOf(name));

    /// <summary>
    /// Puts extra attributes for GuideAction in through fields. HoleA and HoleB share the positions
    /// of A and B, so a button and its hole must be moved together.
    /// </summary>
    void Build(string fields = "")
    {
        Show($"""
            <Rect name='Start' position='0 -200' size='80 40'><Image /></Rect>
            <Rect name='A'><Image /></Rect>
            <Rect name='B' position='0 200'><Image /></Rect>
            <Rect name='Overlay' anchor='fill' active='false'>
              <UIGuideMask highlightRect='#Frame' heighlightTrans='#' /><GuideMask />
              <Rect name='Frame'><GuideMaskItem /></Rect>
              <Rect name='HoleA' active='false'><GuideMaskItem /></Rect>
              <Rect name='HoleB' position='0 200' active='false'><GuideMaskItem /></Rect>
            </Rect>
            <Rect name='Guide'>
              <GuideAction key='Intro' steps='#First #Second' {fields} /><ClickTrigger clickTarget='#Start' />
              <Rect name='First'><GuideStep guideObject='#HoleA' /><ClickTrigger clickTarget='#A' /></Rect>
              <Rect name='Second'><GuideStep guideObject='#HoleB' /><ClickTrigger clickTarget='#B' /></Rect>
            </Rect>
            """);
        foreach (Image button in Root.FindAllBelow<Image>())
            UIEventListener.Get(button.SceneObject).onClick += (clicked, _) => told.Add(clicked.Name);
        Guide.OnStart.Add(_ => told.Add("started"));
        Guide.OnCompleteCallback += () => told.Add("callback");
        Guide.OnComplete.Add(_ => told.Add("complete"));
    }
}
