namespace Brakmor;

/// <summary>Pins the sorting of its object's mesh renderer, whatever else changes it.</summary>
public class SortOrderSetter : StageBehaviour
{
    public int sort_order;
    public int sortingLayerID;

    MeshRenderer? renderer;

    protected override void WhenCreated() => renderer = Find<MeshRenderer>();

    protected override void EachFrame()
    {
        renderer?.SortingOrder = sort_order;
        renderer?.SortingLayer = sortingLayerID;
    }
}
