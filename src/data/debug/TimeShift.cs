namespace Vantor.DebugTool;

/// <summary>Holds the time scale at one speed. It overrules a pause too, so it belongs in test scenes only.</summary>
public class TimeShift : StageBehaviour
{
    public float Speed = 1;

    public void SetSpeed(float speed) => Time.Scale = Speed = speed;

    protected override void EachFrame() => Time.Scale = Speed;
}
