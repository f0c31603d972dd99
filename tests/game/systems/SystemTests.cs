/*
 * Checks the saving rules of Model and the purchases of EconomicSystem. Profile is a small model
 * with a deprecated, an ordinary and a read-only member, and Entries builds the stored data it is
 * read from. For the wallet, EventRegister connects the attributed methods at the end of the
 * class, which note in heard what the wallet announces.
 */
using System.Runtime.Serialization;
using GameSystems;
using Zel.Event;

namespace Brakmor.Tests;

public class SystemTests : EngineTest
{
    readonly List<string> heard = [];

    [Fact]
    public void A_model_writes_neither_null_nor_deprecated_members()
    {
        SerializationInfo info = Entries();

        new Profile { Title = null, oldScore = 3 }.GetObjectData(info, default);

        // Title is null and score is deprecated, which leaves the read-only member as the one
        // entry.
        Assert.Equal(1, info.MemberCount);
        Assert.Equal(9, info.GetInt32("fixed"));
    }

    [Fact]
    public void A_model_reads_old_files_as_far_as_it_can()
    {
        var profile = new Profile(Entries(("removed", 1), ("fixed", 2), ("score", 3)));

        // The entry "removed" matches no member and is passed over, and "fixed" has no setter,
        // which logs the error below. Title has no entry and keeps its default.
        Assert.Equal((true, "new", 30), (profile.isLoadData, profile.Title, profile.Score));
        Assert.Contains("读取旧数据 , Profile.score ", LogLines);
        Assert.Equal("Can't set value to Fixed of:Profile", Assert.Single(Host.TakeErrors()).Text);
    }

    [Fact]
    public void The_wallet_refuses_what_it_cannot_cover_and_says_so()
    {
        EconomicSystem wallet = new SceneObject().Add<EconomicSystem>();
        new EventRegister(this).Register();
        wallet.AddCoin(100);

        // NaN compares false with every number, so a check for a price above the balance would let
        // it through. A price equal to the balance is accepted.
        bool[] paid = [wallet.CostCoin(100.5), wallet.CostCoin(double.NaN), wallet.CostCoin(100)];

        Assert.Equal([false, false, true], paid);
        Assert.Equal(["coins", "coins"], heard);
        Assert.Equal(0, wallet.Coin.Value);
    }

    [Fact]
    public void A_diamond_button_shows_its_price_and_sells_while_the_diamonds_last()
    {
        EconomicSystem wallet = new SceneObject().Add<EconomicSystem>();
        wallet.Diamond.Value = 5;
        new EventRegister(this).Register();
        SceneObject button = Spawn("""<Rect><DiamondButton diamond="3" /><Rect><Label /></Rect></Rect>""");
        button.Find<DiamondButton>()!.onBuy.Add(() => heard.Add("bought"));

        // The first click takes 3 of the 5 diamonds. The 2 left don't cover the second, which
        // raises the event instead of onBuy.
        button.Find<Button>()!.Clicked.Invoke();
        button.Find<Button>()!.Clicked.Invoke();

        Assert.Equal(["bought", "diamonds"], heard);
        Assert.Equal(("3", 2), (button.FindBelow<Label>()!.Text, wallet.Diamond.Value));
    }

    static SerializationInfo Entries(params (string Name, object Value)[] entries)
    {
        var info = new SerializationInfo(typeof(Profile), new FormatterConverter());
        foreach ((string name, object value) in entries)
            info.AddValue(name, value);
        return info;
    }

    [ListenEventType(EconomicSystem.Event.CoinNotEnough, 0)]
    void ShortOfCoins() => heard.Add("coins");

    [ListenEventType(EconomicSystem.Event.DiamondNotEnough, 0)]
    void ShortOfDiamonds() => heard.Add("diamonds");

    sealed class Profile : Model
    {
        [Serialize("score", deprecated: true)]
        public int oldScore;

        public Profile() { }

        public Profile(SerializationInfo info) : base(info, default) { }

        /// <summary>
        /// C# runs this initialiser before the base constructor, so a stored title can replace the
        /// default and a missing one leaves it.
        /// </summary>
        [Serialize("title")]
        public string? Title { get; set; } = "new";

        [Serialize("fixed")]
        public int Fixed => 9;

        public int Score { get; private set; }

        /// <summary>
        /// Converts the old entry once it has been read: a stored 3 becomes 30.
        /// </summary>
        protected override void AfterDeserialize() => Score = oldScore * 10;
    }
}
