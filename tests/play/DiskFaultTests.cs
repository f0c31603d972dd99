using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using System.Runtime.Serialization;
using System.Security.Cryptography;
using System.Text;
using GameSystems;
using Microsoft.Win32.SafeHandles;
using Zel.Serialize;

namespace Brakmor.Play;

public class DiskFaultTests : GameTest
{
    const string ProgressFile = "GameData/BrakmorSys.data";
    const string WalletFile = "GameData/EconomicSystem.data";

    static readonly Dictionary<string, Func<byte[], byte[]>> Damages = new()
    {
        ["empty"] = _ => [],
        ["cut short"] = good => good[..^1],
        ["zeroed"] = good => new byte[good.Length],
        ["text"] = _ => "level = 99"u8.ToArray(),
        ["another system's"] = _ => BinarySerializer.SerializeToBytes(new EconomicModel()),
        ["level 0"] = _ => BinarySerializer.SerializeToBytes(new BrakmorModel { GameLevel = 0 }),
        ["upgrade level 0"] = _ => WithTank(new TankDB { earning_level = 0 }),
        ["upgrade level -3"] = _ => WithTank(new TankDB { power_level = 2, attack_speed_level = -3 }),
        ["reward of no number"] = _ =>
            BinarySerializer.SerializeToBytes(new BrakmorModel { rewards = [new CoinReward { Count = double.NaN }] }),
    };

    const string Journal = "GameData/saves.journal";
    const string SaveFolder = "GameData";

    /// <summary>
    /// Journals that name more than their own files, or that a failing disk has damaged: those of a journal's own
    /// length are decoded, and not refused for their size alone.
    /// </summary>
    static readonly Dictionary<string, Action<DiskFaultTests>> DamagedJournals = new()
    {
        ["a name with .."] = test => test.WriteJournal($"{Zeros} ../x/notes.txt"),
        ["an absolute path"] = test =>
            test.WriteJournal($"{DigestOf(test.DataPath("x/config.tmp"))} {test.DataPath("x/config")}"),
        ["a NUL"] = test => test.WriteJournal($"{Zeros} Economic\0System.data"),
        ["a byte that is no text"] = test => test.ChangeJournal(at: 70, to: 0xFF),
        ["a NUL in place of a digit"] = test => test.ChangeJournal(at: 3, to: 0),
        ["a device"] = test => test.WriteJournal($"{Zeros} /dev/zero"),
        ["an oversized journal"] = test =>
        {
            using var journal = new FileStream(test.DataPath(Journal), FileMode.Open);
            journal.SetLength(200 << 20);
        },
    };

    static readonly string Zeros = new('0', 64);

    /// <summary>A launch that did not end even once it was set free.</summary>
    static Thread? stuckLaunch;

    static readonly string[] OutsideFiles = ["x/notes.txt", "x/notes.txt.tmp", "x/config", "x/config.tmp"];

    public static TheoryData<AtomicFile.Step> Steps => [.. AtomicFile.WriteSteps];

    public static TheoryData<string, AtomicFile.Step> StepsOfEachFile
    {
        get
        {
            var steps = new TheoryData<string, AtomicFile.Step>();
            foreach (string file in new[] { WalletFile, ProgressFile, Journal })
            {
                foreach (AtomicFile.Step step in AtomicFile.WriteSteps)
                    steps.Add(file, step);
            }
            steps.Add(SaveFolder, AtomicFile.Step.FlushFolder);
            return steps;
        }
    }

    public static TheoryData<string> DamagedJournalNames => [.. DamagedJournals.Keys];

    public static TheoryData<string> DamageNames => [.. Damages.Keys];

    /// <summary>What may stand in a file's place so that it cannot be read for now, though nothing is lost.</summary>
    public enum Obstacle { HeldByAnotherProgram, Folder, NamedPipe, LinkToADevice }

    static (int Level, double Coins) Standing => (Progress.CurrentGameLevel, Wallet);

    /// <summary>The level, the wallet and the coins pending.</summary>
    static (int, double, double) Played => (Progress.CurrentGameLevel, Wallet, Pending());

    static readonly (int, double, double) Fresh = (1, 0, 0);
    static readonly (int, double, double) EarlierSave = (12, 1234.5, 465.5);
    static readonly (int, double, double) CommittedSave = (12, 1700, 0);
    static readonly (int, double, double) EarlierWithoutTheWallet = (12, 0, 465.5);
    static readonly (int, double, double) CommittedWithoutTheWallet = (13, 0, 465.5);

    /// <summary>The committed wallet beside the earlier progress, whose rewards it has paid already.</summary>
    static readonly (int, double, double) Mixed = (12, 1700, 465.5);

    /// <summary>
    /// Every state in which a launch may find the saves: how it is arranged, with what stands in a file's place if
    /// anything does, what is played, and what the player is told.
    /// </summary>
    static readonly Dictionary<string, SaveState> SaveStates = new()
    {
        ["nothing on disk"] = new(test => test.Files.Clear(), Fresh, null),
        ["staged, not committed"] = new(test => test.CommitAndDrop(Journal), EarlierSave, null),
        ["committed, none replaced"] = new(test => test.CommitASaveThatNoFileHasTaken(), CommittedSave, null),
        ["half replaced"] = new(test => test.CommitASaveThatNoFileHasTaken(placing: WalletFile), CommittedSave, null),
        ["all replaced with the journal left"] = new(test => test.ReplaceAllButTheJournal(), CommittedSave, null),
        ["staged content lost"] = new(test => test.CommitAndDrop(ProgressFile + ".tmp"), EarlierSave, null),
        ["committed content that cannot be deserialised"] = new(
            test => test.CommitAWalletThatCannotBeRead(),
            CommittedWithoutTheWallet,
            SaveTroubleKind.EarlierKept),
        ["the journal damaged"] = new(
            test =>
            {
                test.CommitASaveThatNoFileHasTaken();
                test.ChangeJournal(at: 70, to: 0xFF);
            },
            EarlierSave,
            null),
        ["half replaced, with the journal's lines ended otherwise and its digits in lower case"] = new(
            test =>
            {
                test.CommitASaveThatNoFileHasTaken(placing: WalletFile);
                IEnumerable<string> lines = File.ReadAllLines(test.DataPath(Journal))
                    .Select(line => line[..Zeros.Length].ToLowerInvariant() + line[Zeros.Length..] + "\r\n");
                test.WriteJournal(string.Concat(lines));
            },
            CommittedSave,
            null),
        ["staged content lost, beside a file that had not changed"] = new(
            test =>
            {
                test.Earlier();
                test.Launch();
                Progress.GameLevelUp();
                test.CommitTheNextSave();
                File.Delete(test.DataPath(ProgressFile + ".tmp"));
            },
            EarlierSave,
            null),
        ["half replaced, with the staged content lost"] = new(
            test =>
            {
                test.CommitASaveThatNoFileHasTaken(placing: WalletFile);
                File.Delete(test.DataPath(ProgressFile + ".tmp"));
            },
            Mixed,
            SaveTroubleKind.Mixed),
        ["half replaced, with the journal damaged"] = new(
            test =>
            {
                test.CommitASaveThatNoFileHasTaken(placing: WalletFile);
                test.ChangeJournal(at: 70, to: 0xFF);
            },
            Mixed,
            SaveTroubleKind.Mixed),
        ["the journal held"] = new(
            test => test.CommitASaveThatNoFileHasTaken(),
            Fresh,
            SaveTroubleKind.CannotRead,
            Obstruct: test => test.Obstruct(Journal, Obstacle.HeldByAnotherProgram),
            NothingWritten: true),
        ["a pipe or device as the journal"] = new(
            test => test.CommitASaveThatNoFileHasTaken(),
            Fresh,
            SaveTroubleKind.CannotRead,
            Obstruct: test => test.Obstruct(Journal, Obstacle.NamedPipe),
            NothingWritten: true),
        ["a folder as the journal"] = new(
            test =>
            {
                test.Earlier();
                Directory.CreateDirectory(test.DataPath(Journal));
            },
            EarlierSave,
            SaveTroubleKind.CannotWrite),
        ["a staged file that cannot be read for now"] = new(
            test => test.CommitASaveThatNoFileHasTaken(placing: WalletFile),
            Fresh,
            SaveTroubleKind.CannotRead,
            Obstruct: test => test.Obstruct(ProgressFile + ".tmp", Obstacle.Folder),
            NothingWritten: true),
        ["committed content that cannot be deserialised, beside a replacement refused"] = new(
            test => test.CommitAWalletThatCannotBeRead(),
            CommittedWithoutTheWallet,
            SaveTroubleKind.CannotFinish,
            Refusing: test => test.RefuseOnce(ProgressFile),
            NothingWritten: true),
        ["a replacement refused"] = new(
            test => test.CommitASaveThatNoFileHasTaken(),
            CommittedSave,
            SaveTroubleKind.CannotWrite,
            Refusing: test => test.RefuseAlways(ProgressFile)),
        ["a pipe at a staged name"] = new(
            test =>
            {
                test.Earlier();
                Assert.Equal(0, mkfifo(test.DataPath(ProgressFile + ".tmp"), Convert.ToUInt32("600", 8)));
            },
            EarlierSave,
            null),
        ["a folder at a staged name"] = new(
            test =>
            {
                test.Earlier();
                Directory.CreateDirectory(test.DataPath(WalletFile + ".tmp"));
            },
            EarlierSave,
            SaveTroubleKind.CannotWrite),
        ["a plain file held, or a pipe"] = new(
            test => test.Earlier(),
            Fresh,
            SaveTroubleKind.CannotRead,
            Obstruct: test => test.HeldByAnotherProgram(WalletFile),
            NothingWritten: true),
        ["a plain file damaged"] = new(
            test =>
            {
                test.Earlier();
                File.WriteAllBytes(test.DataPath(WalletFile), new byte[300]);
            },
            EarlierWithoutTheWallet,
            SaveTroubleKind.SetAside),
        ["a plain file damaged that cannot be renamed"] = new(
            test =>
            {
                test.Earlier();
                File.WriteAllBytes(test.DataPath(WalletFile), new byte[300]);
            },
            EarlierWithoutTheWallet,
            SaveTroubleKind.CannotRead,
            Refusing: test => test.RefuseOnce(WalletFile, AtomicFile.Step.MoveAside),
            NothingWritten: true),
        ["a full disk or no folder"] = new(
            test => test.Earlier(),
            EarlierSave,
            SaveTroubleKind.CannotWrite,
            Refusing: _ => FailWritesAt(AtomicFile.Step.Write)),
    };

    public static TheoryData<string> SaveStateNames => [.. SaveStates.Keys];

    [Theory]
    [MemberData(nameof(SaveStateNames))]
    public void Each_state_of_the_saves_at_launch_plays_what_it_should_and_tells_the_player_so(string state)
    {
        SaveState expected = SaveStates[state];

        expected.Arrange(this);
        Dictionary<string, byte[]>? arranged = expected.NothingWritten ? SavedBytes() : null;
        using (IDisposable? obstruction = expected.Obstruct?.Invoke(this))
        {
            LaunchWithin(seconds: 60, obstruction, prepare: _ => expected.Refusing?.Invoke(this));
            Assert.Equal(expected.Played, Played);
        }
        // What kept the saves from being read is gone by the first save, which must still write nothing.
        Host.Run(6);
        BinarySerializer.WaitForSaves();
        Host.Step();
        Assert.Equal(expected.Told, Notice.Told?.Kind);
        Assert.Equal(expected.Told is not null, Notice.panel.SceneObject.Active);
        QuitAndTakeErrors();
        if (arranged is not null)
            Assert.Equal(arranged, SavedBytes());
    }

    /// <summary>How the sweep fails a call: once, from then on for the rest of the launch, or a read cut short.</summary>
    public enum Failure { Once, FromThenOn, ReadCutShort }

    /// <summary>
    /// The states that the sweep of failing calls starts from: the plain set, each with a committed save, and those
    /// with a file, a journal or a staged content damaged or lost.
    /// </summary>
    public static TheoryData<string, Failure> SweptStates
    {
        get
        {
            var states = new TheoryData<string, Failure>();
            foreach (string state in new[]
            {
                "staged, not committed", "committed, none replaced", "half replaced",
                "all replaced with the journal left", "staged content lost", "the journal damaged",
                "committed content that cannot be deserialised", "a plain file damaged",
            })
            {
                foreach (Failure failure in Enum.GetValues<Failure>())
                    states.Add(state, failure);
            }
            return states;
        }
    }

    [Theory]
    [MemberData(nameof(SweptStates))]
    public void Any_call_to_the_disk_failing_at_a_launch_or_its_save_leaves_the_newest_save_or_the_one_before_it(
        string state, Failure failure)
    {
        SaveState arranged = SaveStates[state];
        (int, double, double) newest = arranged.Played;
        bool keepsTheWallet = arranged.Told is SaveTroubleKind.SetAside or SaveTroubleKind.EarlierKept;
        List<(AtomicFile.Step Step, string Path)> calls = CallsOfALaunchAndItsSave(arranged);
        // A kind of call that never reaches the seam would never be failed.
        IEnumerable<AtomicFile.Step> made = Enum.GetValues<AtomicFile.Step>()
            .Where(step => step != AtomicFile.Step.MoveAside || keepsTheWallet);
        Assert.All(made, step => Assert.Contains(step, calls.Select(call => call.Step)));
        // A read is cut where it would give back the file's first bytes.
        int[] failing = failure == Failure.ReadCutShort
            ? [.. calls.Index().Where(call => call.Item.Step == AtomicFile.Step.Read
                && calls[call.Index - 1] == (AtomicFile.Step.Open, call.Item.Path)).Select(call => call.Index)]
            : [.. Enumerable.Range(0, calls.Count)];
        Assert.True(failing.Length > (failure == Failure.ReadCutShort ? 2 : 10), $"Only {failing.Length} calls.");

        foreach (int call in failing)
        {
            ArrangeAfresh(arranged);
            byte[] earlierWallet = File.ReadAllBytes(DataPath(WalletFile));
            var disk = new FailingDisk(call, failure);
            Launch(prepare: _ => AtomicFile.BeforeStep = disk.Call);
            Host.Step();
            ((int, double, double) played, SaveTrouble? told) = (Played, Notice.Told);
            (int, double, double) saved = SaveAChange();
            Host.Step();
            SaveTrouble? toldBySaving = Notice.Told;
            List<string> logged = [.. LogLines];
            logged.AddRange(QuitAndTakeErrors().Select(error => error.Text));
            bool heard = logged.Any(line => line.Contains(disk.Heard, StringComparison.Ordinal));
            disk.CutThePower(DataPath(SaveFolder));

            Launch();
            Host.Step();
            ((int, double, double) after, SaveTrouble? toldAfter) = (Played, Notice.Told);
            QuitAndTakeErrors();
            string failed = $"With {disk.Failed} failing{(failure == Failure.FromThenOn ? " from then on" : "")}, the "
                + $"launch played {played}, told {told?.Kind}, saved {saved} and told {toldBySaving?.Kind}; the next "
                + $"played {after} and told {toldAfter?.Kind}.";
            // The call that was to fail did, and the game heard of it.
            Assert.True(disk.HasFailed && heard, failed);
            // A launch that cannot tell what the saves hold plays none of them, and says so.
            Assert.True(played == newest || (played == Fresh && told?.Kind == SaveTroubleKind.CannotRead), failed);
            Assert.True(after == newest || (played == newest && after == saved), failed);
            // A save that the player was not told had failed was made.
            if (toldBySaving is null or { LetsSavingGoOn: true })
                Assert.True(after == saved, failed);
            if (keepsTheWallet)
            {
                // The only wallet that can be read is kept, and one launch or the other names its file.
                Assert.True(
                    new[] { told, toldAfter }.Any(trouble => trouble is { LetsSavingGoOn: true, Kept: string kept }
                        && File.ReadAllBytes(DataPath($"{SaveFolder}/{kept}")).AsSpan().SequenceEqual(earlierWallet)),
                    failed);
            }
        }
    }

    /// <summary>Each call to the disk that a launch from that state makes, with its save and its quit.</summary>
    List<(AtomicFile.Step, string)> CallsOfALaunchAndItsSave(SaveState arranged)
    {
        // The first launch in the folder writes the preferences, and the launches that are counted do not.
        Launch();
        ArrangeAfresh(arranged);
        List<(AtomicFile.Step, string)> calls = [];
        Launch(prepare: _ => AtomicFile.BeforeStep = (step, path) => calls.Add((step, path)));
        SaveAChange();
        QuitAndTakeErrors();
        return calls;
    }

    void ArrangeAfresh(SaveState arranged)
    {
        QuitAndTakeErrors();
        if (Directory.Exists(DataPath(SaveFolder)))
            Directory.Delete(DataPath(SaveFolder), recursive: true);
        arranged.Arrange(this);
    }

    /// <summary>Changes both saves, and saves them; gives what is then played.</summary>
    static (int, double, double) SaveAChange()
    {
        Progress.GameLevelUp();
        EconomicSystem.Ins.AddCoin(1);
        GameManager.Ins.Save();
        BinarySerializer.WaitForSaves();
        return Played;
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void Saves_cut_short_at_any_step_leave_the_old_ones_and_their_remains_do_no_harm(AtomicFile.Step step)
    {
        LaunchSaved(level: 7, coins: 25);
        FailWritesAt(step);
        MoveOn();
        Assert.Equal(2, QuitAndTakeErrors().Count);
        File.AppendAllText(DataPath(ProgressFile + ".tmp"), new string('x', 10_000));

        Launch();
        Assert.Equal((7, 25), Standing);
        MoveOn();
        Launch();

        Assert.Equal((8, 26), Standing);
        Assert.Equal(2, Directory.GetFiles(DataPath("GameData")).Length);
    }

    [Fact]
    public void A_named_pipe_where_a_save_is_staged_is_replaced_by_the_next_save()
    {
        LaunchSaved(level: 7, coins: 25);
        string staged = DataPath(ProgressFile + ".tmp");
        Assert.Equal(0, mkfifo(staged, Convert.ToUInt32("600", 8)));

        MoveOn();
        GameManager.Ins.Save();
        if (!EndsWithin(seconds: 60, BinarySerializer.WaitForSaves))
        {
            // A reader lets the stuck save go on, and the pipe goes, so that the saves after it can end.
            using (new FileStream(staged, FileMode.Open, FileAccess.Read))
                File.Delete(staged);
            Assert.Fail("The save has not ended.");
        }
        Launch();

        Assert.Equal((8, 26), Standing);
    }

    [Theory]
    [MemberData(nameof(StepsOfEachFile))]
    public void A_save_killed_at_any_step_pays_every_reward_once_and_loses_no_coin(string file, AtomicFile.Step step)
    {
        Files.Clear();
        Repository.CopyEarlierSavesTo(DataPath(""));
        Launch();
        Progress.CastAllReward();

        // From that step on, nothing reaches the disk, as when the game is killed there.
        bool killed = false;
        AtomicFile.BeforeStep = (now, path) =>
        {
            killed |= now == step && (path == DataPath(file) || path == DataPath(file + ".tmp"));
            if (killed)
                throw new IOException("Killed");
        };
        GameManager.Ins.Save();
        QuitAndTakeErrors();
        Launch();

        // Once the journal is in place, the save is made; its files take their places at the next launch.
        bool isMade = step == AtomicFile.Step.FlushFolder || (file != Journal && step == AtomicFile.Step.Replace);
        Assert.Equal(isMade ? (1700, 0) : (1234.5, 465.5), (Wallet, Pending()));
        Game.RunUntil(() => Progress.Rewards.Count == 0, withinSeconds: 15);
        Assert.Equal(1700, Wallet);
        Assert.False(File.Exists(DataPath(Journal)));
    }

    [Theory]
    [MemberData(nameof(DamagedJournalNames))]
    public void A_damaged_journal_or_one_naming_other_files_is_given_up_and_touches_nothing_else(string damage)
    {
        CommitASaveThatNoFileHasTaken();
        Directory.CreateDirectory(DataPath("x"));
        foreach (string file in OutsideFiles)
            File.WriteAllText(DataPath(file), $"{file}, which is not the game's");
        DamagedJournals[damage](this);

        LaunchWithin(seconds: 60);

        Assert.Equal((1234.5, 465.5), (Wallet, Pending()));
        // The journal itself, and not some content that it names.
        Assert.Contains(LogLines, line => line.StartsWith($"{DataPath(Journal)} is damaged", StringComparison.Ordinal));
        Game.RunUntil(() => Progress.Rewards.Count == 0, withinSeconds: 15);
        Assert.Equal(1700, Wallet);
        Assert.All(
            OutsideFiles, file => Assert.Equal($"{file}, which is not the game's", File.ReadAllText(DataPath(file))));
        Assert.DoesNotContain(Directory.GetFiles(DataPath(SaveFolder)), file => file.EndsWith(".unreadable"));
        Assert.False(File.Exists(DataPath(Journal)));
    }

    [Theory]
    [InlineData(WalletFile, Obstacle.HeldByAnotherProgram)]
    [InlineData(ProgressFile, Obstacle.HeldByAnotherProgram)]
    [InlineData(WalletFile, Obstacle.NamedPipe)]
    [InlineData(WalletFile, Obstacle.LinkToADevice)]
    public void A_journal_that_cannot_be_read_at_launch_holds_its_whole_save_back_and_no_reward_is_paid_twice(
        string placed, Obstacle obstacle)
    {
        CommitASaveThatNoFileHasTaken(placing: placed);

        // One file holds its new save and the other its old one, so neither is played, and nothing is written.
        using (IDisposable obstruction = Obstruct(Journal, obstacle))
            LaunchWithin(seconds: 60, obstruction);
        Assert.Equal(((1, 0), 0), (Standing, Pending()));
        Host.Run(6);
        Assert.Contains(LogLines, line => line.Contains("will not be saved"));
        List<string> errors = [.. QuitAndTakeErrors().Select(error => error.Text)];
        Assert.Equal(["读取EconomicSystem数据异常", "读取BrakmorSys数据异常"], errors.Where(error => error.StartsWith("读取")));
        Assert.Contains(errors, error => error.StartsWith($"{DataPath(Journal)} could not be read: "));
        Launch();

        Assert.Equal(((12, 1700), 0), (Standing, Pending()));
        Assert.False(File.Exists(DataPath(Journal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_that_cannot_be_finished_at_launch_is_played_whole_and_finished_later(bool byTheNextLaunch)
    {
        CommitASaveThatNoFileHasTaken();
        bool refused = true;

        // The wallet takes its new content, and the progress file is held by another program for a while.
        Launch(prepare: _ => AtomicFile.BeforeStep = (step, path) =>
        {
            if (refused && step == AtomicFile.Step.Replace && path == DataPath(ProgressFile))
                throw new UnauthorizedAccessException("Held by a virus scanner");
        });
        Assert.Equal((1700, 0), (Wallet, Pending()));
        Assert.True(File.Exists(DataPath(Journal)));
        if (byTheNextLaunch)
            Host.Run(6);
        else
            refused = false;
        Host.Run(6);
        BinarySerializer.WaitForSaves();
        Assert.Equal(byTheNextLaunch, File.Exists(DataPath(Journal)));
        Assert.All(QuitAndTakeErrors(), error => Assert.Contains("Held by a virus scanner", error.Text));
        Launch();

        Assert.Equal((1700, 0), (Wallet, Pending()));
        Assert.False(File.Exists(DataPath(Journal)));
        Assert.Equal(1700, BinarySerializer.LoadData<EconomicModel>(DataPath(WalletFile))!.coin);
    }

    [Theory]
    [InlineData(Obstacle.Folder)]
    [InlineData(Obstacle.NamedPipe)]
    [InlineData(Obstacle.LinkToADevice)]
    public void A_staged_file_that_cannot_be_read_for_now_holds_back_the_whole_save_until_it_can(Obstacle obstacle)
    {
        CommitASaveThatNoFileHasTaken(placing: WalletFile);

        // The wallet holds its new content already, and the old progress must not be read beside it: the launch
        // reads neither, and saves nothing.
        using (IDisposable obstruction = Obstruct(ProgressFile + ".tmp", obstacle))
        {
            LaunchWithin(seconds: 60, obstruction);
            IEnumerable<string> errors = QuitAndTakeErrors().Select(error => error.Text);
            Assert.Equal(["读取EconomicSystem数据异常", "读取BrakmorSys数据异常"], errors.Where(error => error.StartsWith("读取")));
        }
        Launch();

        Assert.Equal((1700, 0), (Wallet, Pending()));
        Assert.False(File.Exists(DataPath(Journal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Committed_content_that_cannot_be_read_back_replaces_nothing_and_the_good_file_outlives_the_saves_after_it(
        bool movedAsideAtTheNextLaunch)
    {
        CommitAWalletThatCannotBeRead();
        byte[] good = File.ReadAllBytes(DataPath(WalletFile));
        if (movedAsideAtTheNextLaunch)
        {
            // Until the good file can be moved aside, nothing is written; the next launch finishes the save.
            Launch(prepare: _ => RefuseOnce(WalletFile, AtomicFile.Step.MoveAside));
            Assert.Equal(CommittedWithoutTheWallet, Played);
            Host.Run(6);
            BinarySerializer.WaitForSaves();
            Host.Step();
            Assert.Equal(SaveTroubleKind.CannotFinish, Notice.Told?.Kind);
            QuitAndTakeErrors();
            Assert.Equal(good, File.ReadAllBytes(DataPath(WalletFile)));
        }

        Launch();
        Assert.Equal(CommittedWithoutTheWallet, Played);
        Host.Run(6);
        BinarySerializer.WaitForSaves();
        Host.Step();
        (double live, SaveTrouble? told) = (Wallet, Notice.Told);
        QuitAndTakeErrors();

        Assert.Equal(good, File.ReadAllBytes(DataPath(WalletFile + ".previous")));
        Assert.Throws<SerializationException>(
            () => BinarySerializer.LoadData<EconomicModel>(DataPath(WalletFile + ".tmp.unreadable")));
        Assert.Equal(live, BinarySerializer.LoadData<EconomicModel>(DataPath(WalletFile))!.coin);
        Assert.Equal(13, BinarySerializer.LoadData<BrakmorModel>(DataPath(ProgressFile))!.GameLevel);
        Assert.False(File.Exists(DataPath(Journal)));
        Assert.Equal(
            new SaveTrouble(
                SaveTroubleKind.EarlierKept,
                DataPath(SaveFolder),
                "EconomicSystem.data",
                "EconomicSystem.data.previous"),
            told);
    }

    [Fact]
    public void A_wallet_kept_before_stays_and_the_player_is_told_the_name_of_the_one_kept_now()
    {
        CommitAWalletThatCannotBeRead();
        byte[] good = File.ReadAllBytes(DataPath(WalletFile));
        File.WriteAllText(DataPath(WalletFile + ".previous"), "an earlier wallet");

        Launch();
        Host.Step();

        Assert.Equal(
            new SaveTrouble(
                SaveTroubleKind.EarlierKept,
                DataPath(SaveFolder),
                "EconomicSystem.data",
                "EconomicSystem.data.previous2"),
            Notice.Told);
        Assert.Equal(good, File.ReadAllBytes(DataPath(WalletFile + ".previous2")));
        Assert.Equal("an earlier wallet", File.ReadAllText(DataPath(WalletFile + ".previous")));
        QuitAndTakeErrors();
    }

    /// <summary>The calls after the wallet was moved aside, each failing once or as at a kill there.</summary>
    public static TheoryData<AtomicFile.Step, bool> EndsOfAFinish => new()
    {
        { AtomicFile.Step.MoveAside, false },
        { AtomicFile.Step.MoveAside, true },
        { AtomicFile.Step.FlushFolder, false },
        { AtomicFile.Step.FlushFolder, true },
        { AtomicFile.Step.Delete, false },
        { AtomicFile.Step.Delete, true },
    };

    [Theory]
    [MemberData(nameof(EndsOfAFinish))]
    public void A_finish_cut_short_after_the_wallet_was_kept_aside_tells_the_player_where_it_is(
        AtomicFile.Step step, bool killed)
    {
        CommitAWalletThatCannotBeRead();
        byte[] good = File.ReadAllBytes(DataPath(WalletFile));
        byte[] unreadable = File.ReadAllBytes(DataPath(WalletFile + ".tmp"));
        bool struck = false;
        Launch(prepare: _ => AtomicFile.BeforeStep = (now, path) =>
        {
            // The move of the content, which comes after that of the wallet, and the end of the journal.
            bool isThere = now == step && File.Exists(DataPath(WalletFile + ".previous"))
                && (now != AtomicFile.Step.Delete || path == DataPath(Journal));
            if ((struck && killed) || (!struck && isThere))
            {
                struck = true;
                throw new IOException("Input/output error");
            }
        });
        Host.Step();
        SaveTrouble? told = Notice.Told;
        GameManager.Ins.Save();
        BinarySerializer.WaitForSaves();
        Assert.True(struck);
        QuitAndTakeErrors();

        Launch();
        Host.Step();
        SaveTrouble? toldNext = Notice.Told;
        Assert.Equal(CommittedWithoutTheWallet, Played);
        QuitAndTakeErrors();

        // What was told is true: the saves were read, and the wallet was moved.
        Assert.NotEqual(SaveTroubleKind.CannotRead, told?.Kind);
        var kept = new SaveTrouble(
            SaveTroubleKind.EarlierKept, DataPath(SaveFolder), "EconomicSystem.data", "EconomicSystem.data.previous");
        Assert.Contains(kept, new[] { told, toldNext });
        // A launch that finds the journal left names the file too, for the one before it may have ended unseen.
        if (killed)
            Assert.Equal(kept, toldNext);
        Assert.Equal(good, File.ReadAllBytes(DataPath(WalletFile + ".previous")));
        Assert.Equal(unreadable, File.ReadAllBytes(DataPath(WalletFile + ".tmp.unreadable")));
        Assert.False(File.Exists(DataPath(Journal)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_whose_content_cannot_be_read_back_after_its_commit_has_failed_and_the_next_one_is_made(
        bool cutShort)
    {
        LaunchSaved(level: 7, coins: 25);
        BinarySerializer.WaitForSaves();
        string staged = DataPath(WalletFile + ".tmp");
        bool struck = false;
        AtomicFile.BeforeStep = (step, path) =>
        {
            if (struck || path != staged || !File.Exists(DataPath(Journal)))
                return;
            // The read gives back nothing, or the disk has lost what was flushed.
            if (cutShort && step == AtomicFile.Step.Read)
            {
                struck = true;
                throw new AtomicFile.ReadCutShort(0);
            }
            if (!cutShort && step == AtomicFile.Step.Open)
            {
                struck = true;
                File.WriteAllBytes(staged, new byte[new FileInfo(staged).Length]);
            }
        };

        MoveOn();
        GameManager.Ins.Save();
        BinarySerializer.WaitForSaves();
        Host.Step();
        Assert.True(struck);
        Assert.Equal(SaveTroubleKind.CannotWrite, Notice.Told?.Kind);
        Assert.NotEmpty(Host.TakeErrors());
        // The same content again: it was not written, so it is not taken for written.
        GameManager.Ins.Save();
        BinarySerializer.WaitForSaves();
        Quit();
        Launch();

        Assert.Equal((8, 26), Standing);
    }

    [Fact]
    public void Each_rename_of_a_save_reaches_the_disk_before_the_next_step_counts_on_it()
    {
        LaunchSaved(level: 7, coins: 25);
        BinarySerializer.WaitForSaves();
        var steps = new List<string>();
        AtomicFile.BeforeStep = (step, path) =>
        {
            if (step == AtomicFile.Step.Replace)
                steps.Add(Path.GetFileName(path));
            else if (step == AtomicFile.Step.FlushFolder)
                steps.Add(File.Exists(DataPath(Journal)) ? "flush, committed" : "flush");
        };

        MoveOn();
        GameManager.Ins.Save();
        BinarySerializer.WaitForSaves();

        Assert.Equal(
            ["saves.journal", "flush, committed", "EconomicSystem.data", "BrakmorSys.data", "flush, committed"],
            steps);
        Assert.False(File.Exists(DataPath(Journal)));
    }

    [Fact]
    public void A_full_disk_is_reported_once_for_each_file_and_saving_resumes_when_there_is_room()
    {
        LaunchSaved(level: 7, coins: 25);
        FailWritesAt(AtomicFile.Step.Write);
        MoveOn();
        Host.Run(30);
        BinarySerializer.WaitForSaves();

        Assert.Equal(
            new[] { WalletFile, ProgressFile }.Select(file => $"{DataPath(file)} could not be saved: No space left"),
            Host.TakeErrors().Select(error => error.Text));

        AtomicFile.BeforeStep = null;
        Host.Run(5);
        Assert.Equal(8, BinarySerializer.LoadData<BrakmorModel>(DataPath(ProgressFile))!.GameLevel);
        Assert.Equal(2, LogLines.Count(line => line.EndsWith("is being saved again.", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_save_that_changes_nothing_writes_nothing_and_the_next_change_is_written()
    {
        LaunchSaved(level: 7, coins: 25);
        Host.Run(6);
        BinarySerializer.WaitForSaves();
        var replaced = new List<string>();
        AtomicFile.BeforeStep = (step, path) =>
        {
            if (step == AtomicFile.Step.Replace)
                replaced.Add(Path.GetFileName(path));
        };

        Host.Run(12);
        BinarySerializer.WaitForSaves();
        Assert.Empty(replaced);

        EconomicSystem.Ins.AddCoin(5);
        Host.Run(6);
        BinarySerializer.WaitForSaves();
        // The progress holds what it held, and keeps its file.
        Assert.Equal(["EconomicSystem.data", "saves.journal"], replaced.Distinct().Order());
        Assert.Equal(30, BinarySerializer.LoadData<EconomicModel>(DataPath(WalletFile))!.coin);
    }

    [Fact]
    public void No_kind_of_write_failure_stops_a_first_launch()
    {
        Launch(prepare: _ => AtomicFile.BeforeStep = (step, _) =>
        {
            if (AtomicFile.WriteSteps.Contains(step))
                throw new ArgumentOutOfRangeException("length");
        });

        Assert.True(Game.InLevel);
        Assert.All(QuitAndTakeErrors(), error => Assert.Contains("could not be saved", error.Text));
    }

    [Fact]
    public void With_a_file_in_the_data_folder_s_place_the_game_says_so_once_for_each_file_and_plays_on()
    {
        Directory.Delete(DataPath(""));
        File.WriteAllText(DataPath(""), "in the way");

        Launch();
        Player.Drive(Steering.Stand);
        Assert.True(Player.LeaveRun());
        Engine.SetPaused(true);
        Engine.SetPaused(false);
        Host.Run(20);

        Assert.True(Standing is (2, > 0));
        // A file where a folder should be tells nothing of the saves, which are not taken for missing.
        Host.Step();
        Assert.Equal(SaveTroubleKind.CannotRead, Notice.Told?.Kind);
        string[] errors = [.. QuitAndTakeErrors().Select(error => error.Text.Split(':')[0]).Order()];
        string[] expected =
        [
            $"{DataPath(Preferences.FileName)} could not be saved", $"{DataPath(Journal)} could not be read",
            "读取EconomicSystem数据异常", "读取BrakmorSys数据异常",
        ];
        Assert.Equal(expected.Order(), errors);
        Assert.Equal("in the way", File.ReadAllText(DataPath("")));
        File.Delete(DataPath(""));
    }

    [Theory]
    [InlineData(SaveTroubleKind.CannotRead, "Your saves cannot be read", "This game will not be saved.")]
    [InlineData(SaveTroubleKind.CannotWrite, "Your progress is not being saved", "The game cannot write to")]
    [InlineData(SaveTroubleKind.CannotSerialise, "Your progress is not being saved", "could not prepare its save")]
    [InlineData(SaveTroubleKind.SetAside, "Your wallet could not be read", "kept as EconomicSystem.data.unreadable in")]
    [InlineData(
        SaveTroubleKind.EarlierKept,
        "Your wallet could not be read",
        "The one before it is kept as EconomicSystem.data.previous in")]
    public void Each_trouble_with_the_saves_is_told_once_in_the_window_in_its_own_words_and_play_goes_on(
        SaveTroubleKind kind, string title, string words)
    {
        LaunchSaved(level: 7, coins: 25);
        Quit();
        if (kind == SaveTroubleKind.CannotRead)
        {
            using (HeldByAnotherProgram(ProgressFile))
                Launch();
        }
        else
        {
            if (kind == SaveTroubleKind.SetAside)
                File.WriteAllText(DataPath(WalletFile), "coins = 99");
            if (kind == SaveTroubleKind.EarlierKept)
            {
                Directory.Delete(DataPath(SaveFolder), recursive: true);
                CommitAWalletThatCannotBeRead();
            }
            Launch();
        }
        if (kind == SaveTroubleKind.CannotWrite)
            FailWritesAt(AtomicFile.Step.OpenTemporary);
        else if (kind == SaveTroubleKind.CannotSerialise)
            Progress.AddReward(new UnsavableReward());
        // The saves fail on their own thread; the notice is shown at the frame after.
        Host.Run(6);
        BinarySerializer.WaitForSaves();
        Host.Step();

        SaveNotice notice = Notice;
        Assert.True(notice.panel.SceneObject.Active);
        Assert.Equal((kind, title), (notice.Told?.Kind, notice.title.Text));
        Assert.Contains(words, notice.message.Text);
        Assert.Contains($"\n{DataPath(SaveFolder)}\n", notice.message.Text + "\n");
        // What lies under it still takes the pointer.
        Assert.All(
            PointerEvents.Raycast(notice.message.RectTransform.ScreenCenter),
            hit => Assert.Null(hit.Object.FindAbove<SaveNotice>()));

        // Unseen time in the background does not count; then it goes, and is not told again.
        Engine.SetPaused(true);
        Host.Run(30);
        Engine.SetPaused(false);
        Assert.True(notice.panel.SceneObject.Active);
        Host.Run(15);
        Assert.False(notice.panel.SceneObject.Active);
        Host.Run(15);
        Assert.False(notice.panel.SceneObject.Active);
        Assert.Single(LogLines, line => line.StartsWith("The player is told", StringComparison.Ordinal));
        Assert.True(Game.InLevel || Game.InMenu);
        QuitAndTakeErrors();
    }

    [Fact]
    public void A_worse_trouble_after_a_save_set_aside_is_told_as_well_and_a_later_one_is_not()
    {
        LaunchSaved(level: 7, coins: 25);
        Quit();
        File.WriteAllText(DataPath(WalletFile), "coins = 99");
        Launch();
        Host.Step();
        Assert.Equal(SaveTroubleKind.SetAside, Notice.Told?.Kind);

        FailWritesAt(AtomicFile.Step.OpenTemporary);
        Host.Run(6);
        BinarySerializer.WaitForSaves();
        Host.Step();
        Assert.Equal(SaveTroubleKind.CannotWrite, Notice.Told?.Kind);
        Assert.Contains("The game cannot write to", Notice.message.Text);

        Progress.AddReward(new UnsavableReward());
        Host.Run(6);
        Host.Step();
        Assert.Equal(SaveTroubleKind.CannotWrite, Notice.Told?.Kind);
        Assert.Equal(2, LogLines.Count(line => line.StartsWith("The player is told", StringComparison.Ordinal)));
        QuitAndTakeErrors();
    }

    [Theory]
    [InlineData("/home/sam/.config/Brakmor/GameData", "/home/sam/.config/Brakmor/GameData")]
    [InlineData(
        "/media/sam/Backup of the old laptop/Users/Sam Example/AppData/Roaming/Games/Brakmor/GameData",
        "/media/sam/Bac…oaming/Games/Brakmor/GameData")]
    public void The_notice_leaves_out_the_middle_of_a_long_folder_so_that_its_text_stays_readable(
        string folder, string shown)
    {
        Assert.Equal(shown, SaveNotice.Shown(folder));
    }

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_damaged_or_foreign_save_is_set_aside_and_the_other_save_is_kept(string damage)
    {
        LaunchSaved(level: 7, coins: 25);
        Quit();
        byte[] unreadable = Damages[damage](File.ReadAllBytes(DataPath(ProgressFile)));
        File.WriteAllBytes(DataPath(ProgressFile), unreadable);
        File.WriteAllText(DataPath(ProgressFile + ".unreadable"), "from an earlier mishap");

        Launch();

        Assert.Equal("读取BrakmorSys数据异常", Assert.Single(Host.TakeErrors()).Text);
        Assert.True(Game.InLevel);
        MoveOn();
        Launch();
        Assert.Equal((2, 26), Standing);
        Assert.Equal(unreadable, File.ReadAllBytes(DataPath(ProgressFile + ".unreadable2")));
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(-25)]
    public void A_wallet_that_cannot_be_is_set_aside_and_the_progress_is_kept(double coins)
    {
        LaunchSaved(level: 7, coins: coins);

        Assert.Equal("读取EconomicSystem数据异常", Assert.Single(Host.TakeErrors()).Text);
        Assert.Equal((7, 0), Standing);
    }

    [Theory]
    [InlineData(ProgressFile, Obstacle.HeldByAnotherProgram)]
    [InlineData(WalletFile, Obstacle.HeldByAnotherProgram)]
    [InlineData(WalletFile, Obstacle.NamedPipe)]
    public void A_good_save_that_could_not_be_opened_is_there_for_the_next_launch_with_no_coin_lost(
        string file, Obstacle obstacle)
    {
        LaunchSaved(level: 7, coins: 25);
        Progress.AddReward(new CoinReward { Count = 100 });
        Quit();

        using (IDisposable obstruction = Obstruct(file, obstacle))
            LaunchWithin(seconds: 60, obstruction);
        Assert.Contains(LogLines, line => line.Contains("will not be saved"));
        Assert.Equal(
            [$"{DataPath(file)} could not be read", "读取EconomicSystem数据异常", "读取BrakmorSys数据异常"],
            Host.TakeErrors().Select(error => error.Text.Split(':')[0]));
        Host.Run(6);
        Launch();
        Host.Run(5);

        Assert.Equal((7, 125), Standing);
    }

    [Theory]
    [InlineData("{\"ABID\": \"1", true)]
    [InlineData("{\"ABID\": \"\xff\"}", true)]
    [InlineData("{\"ABID\": 99, \"FirstLaunchTime\": [], \"Stage.DeviceId\": null, \"theirs\": {}}", false)]
    public void The_game_plays_on_with_a_damaged_or_foreign_preference_file(string content, bool isDamaged)
    {
        LaunchSaved(level: 7, coins: 25);
        Quit();
        File.WriteAllText(DataPath(Preferences.FileName), content, Encoding.Latin1);

        using var game = new HeadlessGame(DataPath(""), [Repository.Content]);
        new Player(game).StartLevel();

        Assert.Equal((7, 25), Standing);
        Assert.Equal(isDamaged ? 1 : 0, game.Host.TakeErrors().Count);
        Assert.Equal(isDamaged, File.Exists(DataPath(Preferences.FileName + ".unreadable")));
    }

    [Theory]
    [InlineData(Obstacle.HeldByAnotherProgram)]
    [InlineData(Obstacle.NamedPipe)]
    public void Preferences_that_could_not_be_opened_are_not_replaced(Obstacle obstacle)
    {
        Launch();
        string id = Device.Id;
        Quit();

        using (IDisposable obstruction = Obstruct(Preferences.FileName, obstacle))
            LaunchWithin(seconds: 60, obstruction);
        Assert.Single(QuitAndTakeErrors());
        Launch();

        Assert.Equal(id, Device.Id);
    }

    static double Pending() => Progress.Rewards.Sum(reward => ((CoinReward)reward).Count);

    /// <summary>By name, what each file of the save folder holds.</summary>
    Dictionary<string, byte[]> SavedBytes() => Directory.GetFiles(DataPath(SaveFolder))
        .ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

    static SaveNotice Notice => GameUIManager.Ins.FindBelow<SaveNotice>()!;

    /// <summary>The two saves of an earlier release, and the real content that they were played with.</summary>
    void Earlier()
    {
        Files.Clear();
        Repository.CopyEarlierSavesTo(DataPath(""));
    }

    void CommitAndDrop(string file)
    {
        CommitASaveThatNoFileHasTaken();
        File.Delete(DataPath(file));
    }

    /// <summary>As when the game is killed after the files have taken their places, before the journal goes.</summary>
    void ReplaceAllButTheJournal()
    {
        CommitASaveThatNoFileHasTaken();
        foreach (string file in new[] { WalletFile, ProgressFile })
            File.Move(DataPath(file + ".tmp"), DataPath(file), overwrite: true);
    }

    /// <summary>
    /// Commits a save whose wallet is well formed but holds no usable number of coins, and whose progress is the
    /// earlier one, with its rewards pending; as when the game is killed before either file takes its place.
    /// </summary>
    void CommitAWalletThatCannotBeRead()
    {
        Earlier();
        Launch();
        EconomicSystem.Ins.Coin.Value = double.NaN;
        Progress.GameLevelUp();
        CommitTheNextSave();
    }

    /// <summary>
    /// The first call of that step on that file is refused, as by a virus scanner that holds the file a moment.
    /// </summary>
    void RefuseOnce(string file, AtomicFile.Step refusing = AtomicFile.Step.Replace)
    {
        bool refused = false;
        AtomicFile.BeforeStep = (step, path) =>
        {
            if (!refused && step == refusing && path == DataPath(file))
            {
                refused = true;
                throw new UnauthorizedAccessException("Held by a virus scanner");
            }
        };
    }

    void RefuseAlways(string file) => AtomicFile.BeforeStep = (step, path) =>
    {
        if (step == AtomicFile.Step.Replace && path == DataPath(file))
            throw new UnauthorizedAccessException("Held by a virus scanner");
    };

    static string DigestOf(string path) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));

    /// <summary>
    /// Leaves the earlier saves in their files, and beside them the save that pays all their rewards, committed by
    /// its journal: as when the game is killed as the first file, or the one after that, was to take its place.
    /// </summary>
    void CommitASaveThatNoFileHasTaken(string? placing = null)
    {
        Files.Clear();
        Repository.CopyEarlierSavesTo(DataPath(""));
        Launch();
        Progress.CastAllReward();
        CommitTheNextSave(placing);
    }

    /// <summary>Saves now and quits, as when the game is killed once the journal, and that file, are in place.</summary>
    void CommitTheNextSave(string? placing = null)
    {
        bool IsPlaced(string path) => path == DataPath(Journal) || path == DataPath(placing ?? Journal);
        AtomicFile.BeforeStep = (step, path) =>
        {
            if (step == AtomicFile.Step.Replace && !IsPlaced(path))
                throw new IOException("Killed");
        };
        GameManager.Ins.Save();
        QuitAndTakeErrors();
        Assert.True(File.Exists(DataPath(Journal)));
    }

    void WriteJournal(string listing) => File.WriteAllText(DataPath(Journal), listing);

    void ChangeJournal(int at, byte to)
    {
        byte[] listing = File.ReadAllBytes(DataPath(Journal));
        listing[at] = to;
        File.WriteAllBytes(DataPath(Journal), listing);
    }

    /// <summary>Until it is disposed, which puts the file back as it was.</summary>
    IDisposable Obstruct(string file, Obstacle obstacle)
    {
        if (obstacle == Obstacle.HeldByAnotherProgram)
            return HeldByAnotherProgram(file);
        string path = DataPath(file);
        File.Move(path, path + ".away");
        if (obstacle == Obstacle.Folder)
            Directory.CreateDirectory(path);
        else if (obstacle == Obstacle.LinkToADevice)
            File.CreateSymbolicLink(path, "/dev/zero");
        else
            Assert.Equal(0, mkfifo(path, Convert.ToUInt32("600", 8)));
        return new Restore(path);
    }

    /// <summary>
    /// Fails the test when the launch has not ended in time. The launch goes on on its own thread, running the game on
    /// the state that all launches share, so it is first set free: what stands in a file's place is taken away, and a
    /// pipe opened at both ends, which lets an open that waits on it return. A launch that ends then is quit; one that
    /// does not fails every later test of the class at once, in place of meeting its game there.
    /// </summary>
    void LaunchWithin(int seconds, IDisposable? obstruction = null, Action<HeadlessHost>? prepare = null)
    {
        Assert.False(stuckLaunch is { IsAlive: true }, "An earlier launch is stuck, and would run its game beside this.");
        if (EndsWithin(seconds, () => Launch(prepare: prepare), out Thread launch))
            return;
        obstruction?.Dispose();
        if (launch.Join(TimeSpan.FromSeconds(seconds)))
            QuitAndTakeErrors();
        else
            stuckLaunch = launch;
        Assert.Fail("The launch has not ended.");
    }

    /// <inheritdoc cref="EndsWithin(int, Action, out Thread)"/>
    static bool EndsWithin(int seconds, Action step) => EndsWithin(seconds, step, out _);

    /// <summary>On a thread of its own, so that a step that never ends fails the test in place of hanging.</summary>
    static bool EndsWithin(int seconds, Action step, out Thread thread)
    {
        Exception? failure = null;
        thread = new Thread(() =>
        {
            try
            {
                step();
            }
            catch (Exception error)
            {
                failure = error;
            }
        })
        { IsBackground = true };
        thread.Start();
        if (!thread.Join(TimeSpan.FromSeconds(seconds)))
            return false;
        if (failure is not null)
            ExceptionDispatchInfo.Throw(failure);
        return true;
    }

    static byte[] WithTank(TankDB tank) => BinarySerializer.SerializeToBytes(new BrakmorModel { main_tank = tank });

    static void MoveOn()
    {
        Progress.GameLevelUp();
        EconomicSystem.Ins.AddCoin(1);
    }

    static void FailWritesAt(AtomicFile.Step failing) => AtomicFile.BeforeStep = (step, path) =>
    {
        if (step == failing && path.Replace(".tmp", "").EndsWith(".data", StringComparison.Ordinal))
            throw new IOException("No space left");
    };

    FileStream HeldByAnotherProgram(string file) => new(DataPath(file), FileMode.Open, FileAccess.Read, FileShare.None);

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    /// <summary>Takes away what stands in a file's place, and brings the file back.</summary>
    sealed class Restore(string path) : IDisposable
    {
        const int ReadWrite = 2;
        const int NonBlocking = 0x800;

        bool restored;

        public void Dispose()
        {
            if (restored)
                return;
            restored = true;
            if (Directory.Exists(path))
                Directory.Delete(path);
            else
            {
                // Opened at both ends, which returns at once, a pipe lets go of an open that waits on it; for
                // anything else the open does no harm.
                close(open(path, ReadWrite | NonBlocking));
                File.Delete(path);
            }
            File.Move(path + ".away", path);
        }

        [DllImport("libc")]
        static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc")]
        static extern int close(int handle);
    }

    /// <summary>
    /// Fails one call to the disk, counted from the launch, or every call from that one on, or cuts short that read.
    /// A file whose flush failed may hold anything after a power cut, so once the game is quit, whatever holds its
    /// content is damaged, unless the same file was staged again and flushed.
    /// </summary>
    sealed class FailingDisk(int failing, Failure failure)
    {
        const int ReadOnly = 0;

        readonly Dictionary<string, byte[]> unflushed = [];
        int calls;

        public string Failed { get; private set; } = "no call";

        public bool HasFailed => calls > failing;

        /// <summary>What the game says of the failure, once it has met it.</summary>
        public string Heard => failure == Failure.ReadCutShort ? "bytes that it holds" : "Input/output error";

        public void Call(AtomicFile.Step step, string path)
        {
            int call = calls++;
            bool fails = call == failing || (call > failing && failure == Failure.FromThenOn);
            if (call == failing)
                Failed = $"call {call}, {step} of {Path.GetFileName(path)},";
            if (call == failing && failure == Failure.ReadCutShort)
            {
                // None, or half of what the file holds.
                throw new AtomicFile.ReadCutShort(call % 2 == 0 ? 0 : (int)new FileInfo(path).Length / 2);
            }
            if (step == AtomicFile.Step.Flush && fails)
                unflushed[path] = ContentOf(path + ".tmp");
            else if (step == AtomicFile.Step.Flush)
                unflushed.Remove(path);
            if (fails)
                throw new IOException("Input/output error");
        }

        public void CutThePower(string folder)
        {
            foreach (string path in Directory.GetFiles(folder))
            {
                byte[] content = File.ReadAllBytes(path);
                if (unflushed.Values.Any(lost => lost.AsSpan().SequenceEqual(content)))
                    File.WriteAllBytes(path, new byte[content.Length]);
            }
        }

        /// <summary>Read past the lock that the writer holds on the file.</summary>
        static byte[] ContentOf(string path)
        {
            using var file = new FileStream(new SafeFileHandle(open(path, ReadOnly), ownsHandle: true), FileAccess.Read);
            using var content = new MemoryStream();
            file.CopyTo(content);
            return content.ToArray();
        }

        [DllImport("libc")]
        static extern nint open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    }

    /// <summary>How a launch finds the saves, and what it should then play and tell.</summary>
    sealed record SaveState(
        Action<DiskFaultTests> Arrange,
        (int, double, double) Played,
        SaveTroubleKind? Told,
        Func<DiskFaultTests, IDisposable>? Obstruct = null,
        Action<DiskFaultTests>? Refusing = null,
        bool NothingWritten = false);

    /// <summary>A reward that cannot be turned into a save: the disk has nothing to do with it.</summary>
    [Serializable]
    sealed class UnsavableReward : RewardBase
    {
        public override void GetObjectData(SerializationInfo info, StreamingContext context) =>
            throw new SerializationException("A reward of a kind that is never saved.");
    }
}
