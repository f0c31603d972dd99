namespace Zel.Engine;

/// <summary>Passes the events of its object's animations on to the components of another object.</summary>
public class AnimEventSender : StageBehaviour
{
    public SceneObject eventListener = null!;

    public void SendEvent(string name)
    {
        eventListener.Send(name);
        Log.Info("SendEvent--->" + name);
    }
}
