using System.Diagnostics;
using System.Security.Cryptography;
using GameSystems;
using Zel.Serialize;

namespace Brakmor.Tests;

/// <summary>
/// The real game under a tracer that fails the system's own calls at a path: a look that the saves make past their
/// seam fails here too.
/// </summary>
public class FailingLookTests
{
    const string Looks = "stat,lstat,newfstatat,statx,access,faccessat,faccessat2";

    [WindowFact]
    public void A_journal_whose_every_look_fails_never_loses_the_save_that_it_commits()
    {
        using var game = new RealGame();
        string saves = Path.Combine(game.DataFolder, "GameData");
        string journal = Path.Combine(saves, "saves.journal");
        string staged = Path.Combine(saves, "BrakmorSys.data.tmp");
        Repository.CopyEarlierSavesTo(game.DataFolder);
        // Half replaced: the wallet holds the committed save, and the progress waits beside its file.
        BrakmorModel progress = LoadProgress(saves);
        progress.GameLevel = 13;
        byte[] wallet = BinarySerializer.SerializeToBytes(new EconomicModel { coin = 20000, diamond = 70 });
        byte[] waiting = BinarySerializer.SerializeToBytes(progress);
        File.WriteAllBytes(Path.Combine(saves, "EconomicSystem.data"), wallet);
        File.WriteAllBytes(staged, waiting);
        File.WriteAllText(journal, $"{DigestOf(wallet)} EconomicSystem.data\n{DigestOf(waiting)} BrakmorSys.data");

        // Every look at the journal's path fails, as on a failing disk, though it can still be opened and read.
        string trace = Path.Combine(Path.GetDirectoryName(game.DataFolder)!, "looks.trace");
        game.Prepare = start =>
        {
            string[] tracer = ["-f", "-qq", "-o", trace, "-e", $"trace={Looks}", "-e", $"inject={Looks}:error=EIO",
                "-P", journal, start.FileName];
            foreach (string argument in tracer.Reverse())
                start.ArgumentList.Insert(0, argument);
            start.FileName = "strace";
        };
        PlayUntilTheMenuAndQuit(game);
        Assert.Contains("(INJECTED)", File.ReadAllText(trace));

        // Held back untouched, or finished: never the earlier progress beside the committed wallet, journal gone.
        bool untouched = File.Exists(journal) && File.ReadAllBytes(staged).AsSpan().SequenceEqual(waiting);
        Assert.True(untouched || LoadProgress(saves).GameLevel == 13, $"At level {LoadProgress(saves).GameLevel}.");
        game.Prepare = null;
        PlayUntilTheMenuAndQuit(game);
        Assert.Equal(13, LoadProgress(saves).GameLevel);
        Assert.True(BinarySerializer.LoadData<EconomicModel>(Path.Combine(saves, "EconomicSystem.data"))!.coin >= 20000);
    }

    static BrakmorModel LoadProgress(string saves) =>
        BinarySerializer.LoadData<BrakmorModel>(Path.Combine(saves, "BrakmorSys.data"))!;

    static string DigestOf(byte[] content) => Convert.ToHexString(SHA256.HashData(content));

    /// <summary>Quits as the system's shutdown would, by a signal to the game itself; errors logged are allowed.</summary>
    static void PlayUntilTheMenuAndQuit(RealGame game)
    {
        game.Launch();
        game.WaitForLog("load config ---> name: ComboInfoCfg");
        Process playing = Process.GetProcessesByName("Brakmor")
            .Single(process => File.ReadAllText($"/proc/{process.Id}/cmdline").Contains(game.DataFolder));
        Shell.Run(null, "kill", "-s", "TERM", playing.Id.ToString());
        Assert.Equal(0, game.WaitForEnd());
    }
}
