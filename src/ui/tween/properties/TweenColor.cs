using Vantor.Util;

namespace Vantor.UI.Tween;

/// <summary>Changes the colour of a picture, a text or a sprite. Where there is none it does nothing.</summary>
[RequireOneOfComponents(typeof(Image), typeof(RawImage), typeof(Label), typeof(SpriteRenderer), typeof(TextMesh))]
public class TweenColor : TweenColorBase<Component>
{
    /// <summary>What is coloured. For a component without a colour, its object is searched.</summary>
    public Component? _targetComponent;

    bool hasSearched;

    public TweenColor() => From = To = Color.White;

    Color Current => Tinted?.Color ?? Color.Clear;

    ITinted? Tinted
    {
        get
        {
            // Unless it was given one, it colours its own object, wherever its target lies.
            if (!hasSearched && _targetComponent is not ITinted)
            {
                _targetComponent = (_targetComponent ?? GivenComponent) is { } given
                    ? TintedAt(given)
                    : RequireOneOfComponents.Find(typeof(TweenColor), SceneObject);
            }
            hasSearched = true;
            return _targetComponent.OrNull() as ITinted;
        }
    }

    public override void SetValue(Color value) => Tinted?.Color = value;

    public override void SetNowFrom() => From = Current;
    public override void SetNowTo() => To = Current;
    public override void SetFromNow() => SetValue(From);
    public override void SetToNow() => SetValue(To);

    public override void Reset()
    {
        base.Reset();
        From = To = Color.White;
    }

    /// <summary>The component itself if it has a colour, or else the preferred one of its object that has.</summary>
    internal static Component? TintedAt(Component given) =>
        given is ITinted ? given : RequireOneOfComponents.Find(typeof(TweenColor), given.SceneObject);

    internal override void Aim(SceneObject target, Component? component)
    {
        base.Aim(target, component);
        (_targetComponent, hasSearched) = (null, false);
    }

    protected override void WhenStarted()
    {
        // What it colours may have been added since the tween was.
        hasSearched = false;
        base.WhenStarted();
    }
}
