namespace Zel.Engine;

/// <summary>Keeps its object turned like the main camera, so that it is always seen from the front.</summary>
public class LookCamera : StageBehaviour
{
    protected override void AfterFrame()
    {
        if (Camera.Main is { } camera)
            Transform.Rotation = camera.Transform.Rotation;
    }
}
