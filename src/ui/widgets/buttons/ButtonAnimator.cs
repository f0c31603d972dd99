namespace Vantor.UI;

/// <summary>Plays "Normal", "Highlighted" and "Pressed" on its object's animator as the pointer asks.</summary>
public class ButtonAnimator : StageBehaviour, IHandlesEnter, IHandlesExit, IHandlesDown, IHandlesUp
{
    const string UsualClips = "Animation/Button";
    const string Normal = "Normal";
    const string Highlighted = "Highlighted";
    const string Pressed = "Pressed";

    /// <summary>Something else animates the button, so this does nothing at all.</summary>
    public bool isPlayClip;

    bool isPressed;
    bool isEnter;

    /// <summary>The object's own; one with the usual clips is added where it has none.</summary>
    public Animator? animator { get; private set; }

    public Button? button { get; private set; }

    public void WhenPointerEnters(PointerEvent pointer)
    {
        isEnter = true;
        Play(Highlighted);
    }

    public void WhenPointerExits(PointerEvent pointer)
    {
        isEnter = false;
        if (!isPressed)
            Play(Normal);
    }

    public void WhenPointerDown(PointerEvent pointer)
    {
        isPressed = true;
        Play(Pressed);
    }

    public void WhenPointerUp(PointerEvent pointer)
    {
        isPressed = false;
        Play(isEnter ? Highlighted : Normal);
    }

    protected override void WhenCreated()
    {
        if (isPlayClip)
            return;
        button = Find<Button>();
        animator = Find<Animator>();
        if (animator is not null)
            return;

        // Unscaled, so that the buttons of a pause window move too.
        animator = SceneObject.Add<Animator>();
        (animator.Set, animator.UnscaledTime) = (ResourceStore.Load<AnimationSet>(UsualClips), true);
    }

    void Play(string state)
    {
        if (!isPlayClip)
            animator?.Play(state);
    }
}
