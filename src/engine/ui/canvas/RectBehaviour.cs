namespace Stage;

/// <summary>A behaviour of a canvas object. It turns its object's transform into a rectangle.</summary>
public abstract class RectBehaviour : StageBehaviour
{
    public RectTransform RectTransform => SceneObject.AsRect();

    private protected override void LivenessChanged()
    {
        if (IsLive)
            SceneObject.AsRect();
        base.LivenessChanged();
    }
}

/// <summary>Cuts off the graphics on and below its object at its rectangle, for the eye and for the pointer.</summary>
public sealed class RectClip : RectBehaviour;
