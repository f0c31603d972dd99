namespace Vantor.DebugTool;

/// <summary>Wastes a fixed amount of arithmetic in every frame, to show how the game feels on a slow device.</summary>
public class LowPerformace : StageBehaviour
{
    public int Count = 5_000_000;

    int _sum;

    protected override void EachFrame()
    {
        _sum = 0;
        for (int i = 0; i < Count; i++)
            _sum = unchecked(_sum + i);
    }
}
