namespace Vantor.UI;

/// <summary>
/// Scales the particle systems on and below its object by how the screen's shape differs from the design's.
/// </summary>
public class UIParticleScaler : StageBehaviour
{
    const double SameAspect = 0.001;

    /// <summary>Replaced by the UI root's when it loads.</summary>
    public Vector2 DesignSize = new(1280, 720);

    List<ScaleData>? _scaleDatas;

    public ParticleSystem[] Particles { get; set; } = [];

    /// <summary>Notes the particle systems and their scales, the first time only.</summary>
    public void Load()
    {
        if (_scaleDatas is not null)
            return;
        DesignSize = UIController.Ins?.DesignSize ?? DesignSize;
        Particles = [.. FindAllBelow<ParticleSystem>(includeInactive: true)];
        _scaleDatas = [.. Particles.Select(system => new ScaleData
        {
            Transform = system.Transform,
            BeginScale = system.Transform.LocalScale,
        })];
    }

    /// <summary>On a screen of the design's shape it changes nothing, not even scales that it set before.</summary>
    public void Adapter()
    {
        Load();
        if (DesignSize is not { X: > 0, Y: > 0 } || Display.Size is not { X: > 0, Y: > 0 })
            return;
        double design = (double)DesignSize.X / DesignSize.Y;
        double screen = (double)Display.Width / Display.Height;
        if (Math.Abs(design - screen) <= SameAspect)
            return;
        foreach (ScaleData data in _scaleDatas!)
            data.Transform.OrNull()?.LocalScale = data.BeginScale * (float)(screen / design);
    }

    public void SetDesignSize(Vector2 size)
    {
        // First, since loading takes the root's size.
        Load();
        DesignSize = size;
        Adapter();
    }

    public void SetDesignSize(float width, float height) => SetDesignSize(new Vector2(width, height));

    protected override void WhenCreated() => Load();

    protected override void WhenEnabled() => Adapter();

    /// <summary>A particle system's transform and its scale as designed.</summary>
    public class ScaleData
    {
        public Transform? Transform;
        public Vector3 BeginScale = Vector3.One;
    }
}
