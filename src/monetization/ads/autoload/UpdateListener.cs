namespace Vantor.AD;

/// <summary>Gives a plain object a call in every frame.</summary>
public class UpdateListener : StageBehaviour
{
    public Action? action;

    /// <summary>Runs the action for the rest of the launch, from a hidden object of that name.</summary>
    public static void RunEachFrame(string name, Action action) =>
        SceneObject.CreateService(name).Add<UpdateListener>().action = action;

    protected override void EachFrame() => action?.Invoke();
}
