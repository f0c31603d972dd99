/*
 * Keeps the coin and diamond balances in reactive values during play; the model's fields hold them
 * only for the save file. AdoptData fills the balances after a load or reset, and BeforeSave
 * copies them back before the model is written. Both currencies are spent through Pay.
 */
using System.Runtime.Serialization;

namespace GameSystems;

/// <summary>The wallet.</summary>
public class EconomicSystem : GameSystem<EconomicSystem, EconomicModel>
{
    /// <summary>Dispatched on the event bus when a payment is refused.</summary>
    public enum Event { CoinNotEnough, DiamondNotEnough }

    public ReactiveValue<double> Coin { get; } = new();

    public ReactiveValue<int> Diamond { get; } = new();

    public void AddCoin(double coin)
    {
        Coin.Value += coin;
        Log.Info(FormattableString.Invariant($"Add coin :{coin}"));
    }

    public bool CostCoin(double cost) => Pay(Coin, cost, Event.CoinNotEnough);

    public bool CostDiamond(int cost) => Pay(Diamond, cost, Event.DiamondNotEnough);

    protected override void AdoptData()
    {
        Coin.Value = Data.coin;
        Diamond.Value = Data.diamond;
    }

    protected override void BeforeSave()
    {
        Data.coin = Coin;
        Data.diamond = Diamond;
    }

    /// <summary>
    /// Takes the whole cost or nothing: with a balance of 50, a cost of 50 leaves 0, while 51
    /// leaves 50, dispatches the shortage and returns false.
    /// </summary>
    static bool Pay<TAmount>(ReactiveValue<TAmount> balance, TAmount cost, Event shortage)
        where TAmount : INumber<TAmount>
    {
        bool covered = cost <= balance.Value;
        if (covered)
            balance.Value -= cost;
        else
            EventManager.Instance.Dispatch(shortage);
        return covered;
    }
}

/// <summary>What the wallet's save file holds.</summary>
[Serializable]
public class EconomicModel : Model
{
    [Serialize("coin")]
    public double coin;

    [Serialize("diamond")]
    public int diamond;

    public EconomicModel() { }

    protected EconomicModel(SerializationInfo info, StreamingContext context) : base(info, context) { }

    /// <summary>
    /// NaN fails both comparisons and infinity exceeds the upper bound, so neither can enter the
    /// balance from a file.
    /// </summary>
    protected override void AfterDeserialize() => Require(coin is >= 0 and <= double.MaxValue, nameof(coin));
}
