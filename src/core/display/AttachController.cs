using Vantor.Util;

namespace Zel.Engine;

/// <summary>Follows a target's position and rotation without being its child.</summary>
public class AttachController : StageBehaviour
{
    /// <summary>When set, the part of the target that is followed.</summary>
    public string attach_child_name = "";

    /// <summary>In world units; it does not turn with the target.</summary>
    public Vector3 offset;

    public Transform? target;

    public void Attach(Transform? target)
    {
        if (target.Exists())
            this.target = string.IsNullOrEmpty(attach_child_name) ? target : target.FindInAllChild(attach_child_name);
    }

    protected override void AfterFrame()
    {
        if (!target.Exists())
            return;
        Transform.Position = target.Position + offset;
        Transform.Rotation = target.Rotation;
    }
}
