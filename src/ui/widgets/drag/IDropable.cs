/// <summary>A component that dragged objects can be dropped on.</summary>
public interface IDropable
{
    bool OnDrop(SceneObject? obj, PointerEvent eventData);
}
