/*
 * Writes a time scale of 0 on each tick, the expiring one included, until disposal sets it back to
 * 1.
 */
using Vantor.Common;

namespace Brakmor;

/// <summary>Holds every enemy still while it lasts.</summary>
[CreatAble]
public class EnemyForzenBuff : BuffBase
{
    public override void Tick(float time)
    {
        base.Tick(time);
        GameEnv.CurEnv?.TimeScale = 0;
    }

    protected override void OnDispose()
    {
        base.OnDispose();
        GameEnv.CurEnv?.TimeScale = 1;
    }
}
