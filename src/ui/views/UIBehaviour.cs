using System.Collections;
using Vantor.UI.Tween;
using Vantor.Util;

namespace Vantor.UI;

/// <summary>A view: the root of a template that a layer of the view stack shows, sorts and parks.</summary>
public class UIBehaviour : StageBehaviour
{
    public UILayer Layer;

    // The view's tweens by role. The stack plays only the triggered ones; the others are for derived views.
    protected List<TweenBase> _controlTweens = [];
    protected List<TweenBase> _showTweens = [];
    protected List<TweenBase> _hideTweens = [];
    protected List<TweenBase> _showHideTweens = [];
    protected List<TweenBase> _triggerTweens = [];

    bool _isTweenCached;
    List<UISorting>? _uiSortings;

    /// <summary>Content may hold these as numbers, so the numbers stay.</summary>
    public enum UILayer { Menu = 0, Dialog = 1, Tip = 3 }

    /// <summary>The template that it was last shown from.</summary>
    public SceneObject? Prefab { get; internal set; }

    /// <summary>The layer that last showed it.</summary>
    [Runtime]
    public UIPool? Pool { get; set; }

    public Canvas Canvas { get => field ??= SceneObject.GetOrAddComponent<Canvas>(); private set; }

    /// <summary>The view that was below it when it was last shown on top of one.</summary>
    public UIBehaviour? Previous { get; internal set; }

    /// <summary>The resource path of its template: the name of its class.</summary>
    public virtual string UIName => GetType().Name;

    public virtual void PreLoad() { }

    public virtual IEnumerator PreLoadAsync()
    {
        PreLoad();
        yield return null;
    }

    /// <summary>
    /// Shows a copy of the template named <see cref="UIName"/>: this one, if it is parked first in line.
    /// </summary>
    public virtual void Show() => UIController.Ins?.PoolOf(Layer)?.Show(UIName);

    /// <summary>Closes whichever dialog or menu is on top, which need not be this one.</summary>
    public virtual void Back() => UIController.Ins?.Back();

    /// <summary>It has become the visible top of its layer.</summary>
    public virtual void Enable() { }

    /// <summary>It was covered or closed.</summary>
    public virtual void Disable() { }

    public void CacheTweens(bool force = false)
    {
        if (_isTweenCached && !force)
            return;
        List<TweenBase> tweens = FindAllBelow<TweenBase>();
        _controlTweens = tweens.FindAll(tween => tween.Control != VUIControlType.None);
        _showTweens = tweens.FindAll(tween => tween.Control == VUIControlType.Show);
        _hideTweens = tweens.FindAll(tween => tween.Control == VUIControlType.Hide);
        _showHideTweens = tweens.FindAll(tween => tween.Control == VUIControlType.ShowHide);
        _triggerTweens = tweens.FindAll(tween => tween.Trigger != VUITriggerType.None);
        _isTweenCached = true;
    }

    /// <summary>
    /// Lets the sorting overrides inside it follow its order; <paramref name="force"/> finds them anew.
    /// </summary>
    public void Sort(bool force = false)
    {
        if (force || _uiSortings is null)
            _uiSortings = FindAllBelow<UISorting>();
        foreach (UISorting sorting in _uiSortings)
            sorting.OrNull()?.Sort(this);
    }

    protected override void WhenCreated()
    {
        Canvas = SceneObject.GetOrAddComponent<Canvas>();
        SceneObject.GetOrAddComponent<Raycaster>();
        CacheTweens();
        InitVUITriggerEvent();
    }

    /// <summary>Binds each triggered tween to the pointer events of its own object.</summary>
    protected void InitVUITriggerEvent() => _triggerTweens.ForEach(Bind);

    static void Bind(TweenBase tween)
    {
        var listener = UIEventListener.Get(tween.SceneObject);
        UIEventListener.UIPointerEventDelegate restart = (_, _) => tween.OrNull()?.Restart();
        switch (tween.Trigger)
        {
            case VUITriggerType.Enter:
                listener.onEnter += restart;
                break;
            case VUITriggerType.Leave:
                listener.onExit += restart;
                break;
            case VUITriggerType.Down:
                listener.onDown += restart;
                break;
            case VUITriggerType.Up:
                listener.onUp += restart;
                break;
            case VUITriggerType.Click:
                listener.onClick += restart;
                break;
            case VUITriggerType.DoubleClick:
                listener.onDoubleClick += restart;
                break;
            case VUITriggerType.Hover:
                listener.onEnter += (_, _) => As(PlayType.PingPong)?.Play();
                listener.onExit += (_, _) => As(PlayType.Once)?.PlayBackwordImmediately();
                break;
        }

        TweenBase? As(PlayType type)
        {
            tween.PlayType = type;
            return tween.OrNull();
        }
    }
}
