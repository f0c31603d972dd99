using System.Collections;

namespace Brakmor;

/// <summary>
/// The main menu: the wallet, the switches and the start button. It flies pending rewards into the wallet.
/// </summary>
public class MainUI : UIBase
{
    const string TankRootIdentity = "tank_model_root";

    public Button start_btn = null!;
    public Label coin_text = null!;
    public Toggle music_tog = null!;
    public Toggle vibrate_tog = null!;
    public EmitComponent coin_emit = null!;
    public Label? combo_text;

    /// <summary>Seconds from the start of a flight until its coins are in the wallet.</summary>
    public float coin_anim_time = 2;

    /// <summary>The least seconds between the starts of two flights.</summary>
    public float coin_anim_interval = 1;

    /// <summary>The rewards in flight.</summary>
    readonly HashSet<CoinReward> coinRewards = [];

    float coin_timer;

    static BrakmorSys Progress => BrakmorSys.Ins;

    static string Balance => TextUtil.ToShortString(EconomicSystem.Ins.Coin.Value, false);

    public void UpdateCoinText() => coin_text.Text = Balance;

    /// <summary>The steps of one reward's flight. If the menu is hidden first, the reward stays pending.</summary>
    public IEnumerator PlayCoinAnim(CoinReward coin)
    {
        coin_emit.Emit();
        yield return Wait.Seconds(coin_anim_time);
        Progress.CastReward(coin);
        coinRewards.Remove(coin);
        yield return UITextEx.GetRollAnimEnumerator(coin_text, Balance);
        UpdateCoinText();
    }

    protected override void WhenCreated()
    {
        music_tog.IsOn = Global.Sound;
        vibrate_tog.IsOn = Global.Vibration;
        music_tog.Changed.Add(on => Global.Sound = on);
        vibrate_tog.Changed.Add(on => Global.Vibration = on);
        start_btn.Clicked.Add(StartLevel);
        EconomicSystem.Ins.Coin.OnChange += _ => UpdateCoinText();
    }

    protected override void WhenEnabled()
    {
        UpdateCoinText();
        ShowGuards(Progress.GuardCount);
    }

    protected override void EachFrame()
    {
        if (coin_timer >= Time.Now)
            return;
        foreach (RewardBase reward in Progress.Rewards)
        {
            if (reward is not CoinReward coins || !coinRewards.Add(coins))
                continue;
            coin_timer = Time.Now + coin_anim_interval;
            StartRoutine(PlayCoinAnim(coins));
            return;
        }
    }

    protected override void WhenDisabled()
    {
        UpdateCoinText();
        coin_emit.Transform.DestoryAllChild();
        coinRewards.Clear();
    }

    static void StartLevel()
    {
        Progress.CastAllReward();
        GameController.Ins.StartLevel(showLoadingUI: false);
    }

    static void ShowGuards(int guards)
    {
        if (IdentityComponent.objects.TryGetValue(TankRootIdentity, out SceneObject? root))
        {
            foreach ((int index, StartSceneTankModel guard) in root.FindAllBelow<StartSceneTankModel>().Index().Skip(1))
                guard.SceneObject.Active = index <= guards;
        }
        StartSceneTankModel.Main?.FindBelow<ActiveStateCtrl>()?.SetValue(guards - 1);
    }
}
