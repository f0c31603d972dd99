/// <summary>Keeps a canvas inside a window at a fixed distance from the window's sorting order.</summary>
public class CanvasOrderComponent : Component
{
    public int localOrder = 1;

    public void SetOrder(int order) => Find<Canvas>()!.SortingOrder = order + localOrder;
}
