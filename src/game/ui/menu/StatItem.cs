/*
 * Shows one stat's saved level and upgrade price, and raises that level by one for coins or for a
 * watched video. UpdateView derives the display from the save, the wallet and the ad state; it
 * runs on enabling, once a second while enabled, on a coin change and after an upgrade. A click
 * goes through OnClick to LvUp, at once or when a video is rewarded. LvUp then raises the static
 * OnLvup, because a level gained in one item can unlock another.
 */
namespace Brakmor;

public enum StatType { Power, Speed, Coin }

/// <summary>
/// The button that upgrades one of the tank's stats, for coins or, now and then, for a rewarded video.
/// </summary>
public class StatItem : UIBase
{
    const float SecondsBetweenFreeUpgrades = 45;
    const float RefreshSeconds = 1;

    /// <summary>Speed at this level unlocks power, and power at this level unlocks coins.</summary>
    const int UnlockingLevel = 2;

    public StatType statType;
    public Label lv_lab = null!;
    public Label cost_lab = null!;

    /// <summary>Shown in place of the cost while the upgrade can be had for a video.</summary>
    public SceneObject adBtn = null!;

    public SceneObject arrow_obj = null!;
    public SceneObject max_obj = null!;
    public SceneObject? lock_obj;

    Color cost_lab_color;
    TimedCall refresh;

    static StatItem() => Statics.OnReset(() => (LastFreeTime, OnLvup) = (0, null));

    public static event Action<StatItem>? OnLvup;

    /// <summary>In game time, and shared by all the items.</summary>
    public static float LastFreeTime { get; private set; }

    public int level { get; private set; }
    public bool isMaxLevel { get; private set; }
    public bool islock { get; private set; } = true;

    /// <summary>
    /// Is 0 past the table's end, where IsAffordable no longer tells anything, so isMaxLevel has to
    /// be checked as well.
    /// </summary>
    public float cost => NextRow?.upgradeCost ?? 0;

    static TankDB Tank => BrakmorSys.Ins.tank;

    CannonInfo? NextRow => ConfigManager.Table<CannonInfoCfg>()[level + 1];

    bool IsAffordable => EconomicSystem.Ins.Coin.Value >= cost;

    /// <summary>
    /// A reference into the save, so that SavedLevel++ changes the stored level itself.
    /// </summary>
    ref int SavedLevel => ref statType == StatType.Power ? ref Tank.power_level
        : ref statType == StatType.Speed ? ref Tank.attack_speed_level
        : ref Tank.earning_level;

    /// <summary>
    /// Holds only while coins are short. After a free upgrade at 100 seconds the next can come once
    /// 145 has passed; LastFreeTime starts at 0, so the first waits until 45 has passed.
    /// </summary>
    public bool CanFree() =>
        !IsAffordable && Time.Now > LastFreeTime + SecondsBetweenFreeUpgrades
        && ADInterface.Instance.IsRewardedVideoReady();

    public bool CanLvUp() => !isMaxLevel && !islock && (IsAffordable || CanFree());

    public void UpdateView()
    {
        if (level != SavedLevel)
            ShowLevel(SavedLevel);
        islock = statType switch
        {
            StatType.Power => Tank.attack_speed_level < UnlockingLevel,
            StatType.Coin => Tank.power_level < UnlockingLevel,
            _ => false,
        };

        bool free = !isMaxLevel && CanFree();
        max_obj.Active = isMaxLevel;
        arrow_obj.Active = CanLvUp();
        lock_obj?.Active = islock;
        adBtn.Active = free && !islock;
        cost_lab.SceneObject.Active = !free && !islock;
        cost_lab.Color = !isMaxLevel && IsAffordable ? cost_lab_color : Color.Grey;
    }

    public void LvUp(bool isFree)
    {
        if (!isFree && !EconomicSystem.Ins.CostCoin(cost))
            return;
        // Sent before the increment, so it reports the level upgraded from and the price of that
        // step.
        GameAnalytics.Send("SkillUpGrade", ("Level", level), ("Type", statType), ("Cost", cost));
        if (isFree)
            LastFreeTime = Time.Now;
        SavedLevel++;

        UpdateView();
        OnLvup?.Invoke(this);
        StartSceneTankModel.Main?.OnUpGrade();
        GameAudio.PlayFx(Setting.audioSetting.Tank_Upgrade);
        Global.Vibrate(HapticKind.LightImpact);
    }

    protected override void WhenCreated()
    {
        // Read before UpdateView can turn the label grey, or grey would be kept as the normal
        // colour.
        cost_lab_color = cost_lab.Color;
        OnLvup += OnOtherLvup;
        Find<Button>()!.Clicked.Add(OnClick);
        EventBinder.Bind(this, EconomicSystem.Ins.Coin, _ => UpdateView());
    }

    protected override void WhenEnabled()
    {
        UpdateView();
        // Nothing announces that the wait for a free upgrade is over.
        refresh = CallAfter(RefreshSeconds, UpdateView, RefreshSeconds);
    }

    protected override void WhenDisabled() => refresh.Cancel();

    protected override void WhenDestroyed() => OnLvup -= OnOtherLvup;

    void OnOtherLvup(StatItem item)
    {
        if (item != this)
            UpdateView();
    }

    void OnClick()
    {
        if (!CanLvUp())
            return;
        // CanLvUp has passed, so without a free upgrade the coins must suffice.
        if (!CanFree())
        {
            LvUp(isFree: false);
            return;
        }
        ADInterface.Instance.ShowRewardedVideo(
            "SkillLvUp", OnVideoEnded, new() { ["Skill"] = statType, ["SkillLevel"] = level });
    }

    void OnVideoEnded(bool rewarded)
    {
        if (rewarded)
            LvUp(isFree: true);
    }

    /// <summary>A stat tops out where the table ends, or where its column does.</summary>
    void ShowLevel(int newLevel)
    {
        // Set first, since NextRow and cost read it: at level 4 they look at row 5, and a missing
        // row or a 0 in the stat's column makes 4 the last level.
        level = newLevel;
        isMaxLevel = NextRow is not { } next || statType switch
        {
            StatType.Power => next.attack == 0,
            StatType.Speed => next.attackSpeed == 0,
            _ => next.gold == 0,
        };
        lv_lab.Text = isMaxLevel ? "" : "Lv." + level;
        cost_lab.Text = isMaxLevel ? "-" : TextUtil.ToShortString(cost, false);
    }
}
