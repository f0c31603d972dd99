/// <summary>Lines its children up along x whenever the spacing changes.</summary>
public class GridTool : StageBehaviour
{
    /// <summary>The spacing.</summary>
    public float value;

    float lastValue;

    protected override void EachFrame()
    {
        if (value == lastValue)
            return;
        lastValue = value;
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform[i].LocalPosition = new Vector3(value * i, 0, 0);
    }
}
