/*
 * Compares the coins that enter the wallet with the rewards that leave the pending list, frame by
 * frame. Events from the log, wallet, videos and debug panel only take notes; CheckFrame then
 * judges new rewards against the current run and settles the payments. Faults are stored, and
 * surface when the owner calls ThrowFirstFault.
 */
using GameSystems;
using Vantor.AD;
using Zel.Engine;
using Zel.Util;

namespace Brakmor.Play;

/// <summary>
/// Keeps its own books on a running game, and notes any logged error and any coin that comes from nowhere or is lost.
/// </summary>
public sealed class Referee
{
    /// <summary>
    /// Starts with the rewards already waiting, so that those from a loaded save are not judged as
    /// new.
    /// </summary>
    readonly HashSet<RewardBase> pending = [.. Progress.Rewards];
    readonly HashSet<RewardBase> paid = [];
    readonly DebugPanel debugPanel = Scenes.Find<DebugPanel>(includeInactive: true)!;
    readonly List<double> payments = [];
    GameData? run;
    int rewardsOfRun;
    bool watchedVideoSinceReward;
    bool usedDebugPanel;
    volatile string? fault;

    public Referee()
    {
        Log.Written += Hear;
        EconomicSystem.Ins.Coin.OnChange += _ => CheckWallet(EconomicSystem.Ins.Coin);
        ADManager.Instance.OnRewardedVedioResult += _ => (watchedVideoSinceReward, Videos) = (true, Videos + 1);
        debugPanel.invoke_btn.Clicked.Add(() => usedDebugPanel = true);
        UpdateListener.RunEachFrame(nameof(Referee), CheckFrame);
    }

    public int Runs { get; private set; }
    public int Wins { get; private set; }
    public int Videos { get; private set; }
    public int RewardsPaid => paid.Count;

    static BrakmorSys Progress => BrakmorSys.Ins;

    public void ThrowFirstFault()
    {
        if (fault is not null)
            throw new InvalidOperationException(fault);
    }

    void Require(bool holds, string otherwise)
    {
        // Keeps the first fault only, as later ones may just follow from it.
        if (!holds)
            fault ??= $"In frame {Time.FrameCount}, at level {Progress.CurrentGameLevel}: {otherwise}";
    }

    // An error is the debug panel's way of turning down an argument.
    void Hear(LogEntry entry)
    {
        bool isRefusedArgument = entry.StackTrace.Contains($"{nameof(DebugPanel)}.{nameof(DebugPanel.Invoke)}")
            && entry.Text.Split(':')[0]
                is nameof(FormatException) or nameof(OverflowException) or nameof(ArgumentOutOfRangeException);
        if (entry.IsError && !isRefusedArgument)
            Require(false, entry.ToString());
    }

    void CheckWallet(ReactiveValue<double> wallet)
    {
        Require(double.IsFinite(wallet.Value) && wallet.Value >= 0, "the wallet is negative or not a number");
        // Drops are spending and are ignored; a rise from 30 to 130 is noted as a payment of 100.
        if (wallet.Value > wallet.OldValue)
            payments.Add(wallet.Value - wallet.OldValue);
    }

    void CheckFrame()
    {
        // Another data object means another run. Outside a level the last run stays, so a reward
        // that comes late still counts towards it.
        if (GameEnv.CurEnv is { gameData: var current } && current != run)
            (run, rewardsOfRun, Runs) = (current, 0, Runs + 1);
        foreach (RewardBase reward in Progress.Rewards)
        {
            if (pending.Add(reward))
                CheckNew(reward);
        }
        // All current rewards are in pending by now, so a higher count means that some have gone.
        if (pending.Count > Progress.Rewards.Count || payments.Count > 0)
            CheckPayments();
        // Cleared last, because the checks above excuse what the panel did in this frame.
        usedDebugPanel = false;
    }

    /// <summary>A run leaves one reward, and a won run a second one for a video.</summary>
    void CheckNew(RewardBase reward)
    {
        Require(!paid.Contains(reward), "a paid reward is pending again");
        if (usedDebugPanel && (rewardsOfRun > 0 || run?.IsSettled != true))
            return;
        rewardsOfRun++;
        bool isWin = run?.IsWin == true;
        Require(run?.IsSettled == true, "a reward came before the run was decided");
        Require(rewardsOfRun == 1 || (rewardsOfRun == 2 && isWin && watchedVideoSinceReward), "a run paid again");
        // One video allows one reward: a video watched before the first reward cannot justify the
        // second.
        watchedVideoSinceReward = false;
        if (rewardsOfRun == 1 && isWin)
            Wins++;
    }

    void CheckPayments()
    {
        List<CoinReward> gone = [.. pending.Except(Progress.Rewards).Cast<CoinReward>()];
        // Payment and removal must fall between the same two checks. A reward of 50 gone with
        // nothing paid gives -50, a loss; 50 paid with none gone gives +50.
        double gap = payments.Sum() - gone.Sum(reward => reward.Count);
        if (!usedDebugPanel)
            Require(Math.Abs(gap) < 0.01, gap > 0 ? "coins were paid without a reward" : "a reward was lost");
        // The books are closed even when the panel excused a gap, so it does not carry over into
        // the next frame.
        pending.ExceptWith(gone);
        paid.UnionWith(gone);
        payments.Clear();
    }
}
