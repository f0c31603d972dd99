using System.Runtime.Serialization;

namespace Brakmor;

/// <summary>Something the player has earned but not yet been given.</summary>
[Serializable]
public class RewardBase : Model
{
    public RewardBase() { }

    protected RewardBase(SerializationInfo info, StreamingContext context) : base(info, context) { }

    public virtual void CastReward() { }
}

/// <summary>Coins on their way to the wallet.</summary>
[Serializable]
public class CoinReward : RewardBase
{
    [Serialize("Count")]
    public double Count;

    public CoinReward() { }

    protected CoinReward(SerializationInfo info, StreamingContext context) : base(info, context) { }

    public override void CastReward() => GameManager.Ins.economic.AddCoin(Count);

    protected override void AfterDeserialize() => Require(Count is >= 0 and <= double.MaxValue, nameof(Count));
}
