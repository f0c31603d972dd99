namespace Zel.Engine;

/// <summary>Switches what is shown by a whole-number state.</summary>
public class StateCtrl : StageBehaviour
{
    public virtual void SetValue(int value) { }
}

/// <summary>Shows only the child at that index; without such a child, none.</summary>
public class ActiveStateCtrl : StateCtrl
{
    /// <summary>Without one, its own transform.</summary>
    public Transform? root;

    public override void SetValue(int value)
    {
        root = root.OrNull() ?? Transform;
        for (int i = 0; i < root.ChildCount; i++)
            root[i].SceneObject.Active = i == value;
    }
}

/// <summary>Gives its image the picture and the colour at that index, as far as there are any.</summary>
public class ImageStateCtrl : StateCtrl
{
    public Sprite[] sprites = [];
    public Color[] colors = [];

    Image Image => field ??= Find<Image>()!;

    public override void SetValue(int value)
    {
        if ((uint)value < sprites.Length)
            Image.Sprite = sprites[value];
        if ((uint)value < colors.Length)
            Image.Color = colors[value];
    }
}

/// <summary>Shows its own object in one state only.</summary>
public class SelfActiveStateCtrl : StateCtrl
{
    public int state;

    public override void SetValue(int value) => SceneObject.Active = value == state;
}
