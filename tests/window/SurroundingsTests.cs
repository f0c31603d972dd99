/*
 * Runs the real game in awkward surroundings, ends it, then opens the same data folder in a
 * HeadlessGame. The launched process is gone by then, so the checks on the Ins objects see only
 * what reached the disk. Log lines tell each test how far the running game has come.
 */
using Brakmor.Play;
using GameSystems;

namespace Brakmor.Tests;

public class SurroundingsTests
{
    [WindowFact]
    public void Under_a_German_or_Turkish_locale_and_from_any_folder_a_launch_pays_the_same_saved_rewards()
    {
        foreach (string locale in new[] { "de_DE.UTF-8", "tr_TR.UTF-8" })
        {
            using var game = new RealGame();
            using var elsewhere = new TemporaryFolder();
            string folder = Directory.CreateDirectory(elsewhere.PathOf("Çalışma größe/content")).Parent!.FullName;
            // A decoy in the working directory: a launch that looked for its content there would
            // meet this file.
            File.WriteAllText(Path.Combine(folder, "content/Project.xml"), "another program's");
            Repository.CopyEarlierSavesTo(game.DataFolder);
            game.Prepare = start =>
            {
                start.WorkingDirectory = folder;
                start.Environment["LANG"] = start.Environment["LC_ALL"] = locale;
            };

            game.Launch("--debug");
            // Both locales write a decimal comma, so a number formatted by locale would read 45,5
            // and this wait would fail.
            game.WaitForLog("Add coin :45.5");
            game.WaitForLog("Add coin :300");
            game.Quit();

            using var next = new HeadlessGame(game.DataFolder, [Repository.Content]);
            Assert.Equal((12, 1700), (BrakmorSys.Ins.CurrentGameLevel.Value, EconomicSystem.Ins.Coin.Value));
            // The content directory made above is the one entry; anything the game wrote beside it
            // would be a second.
            Assert.Single(Directory.GetFileSystemEntries(folder));
        }
    }

    [WindowFact]
    public void Killed_in_a_level_just_as_it_saves_the_game_finds_whole_saves()
    {
        using var game = new RealGame();
        string saves = Directory.CreateDirectory(Path.Combine(game.DataFolder, "GameData")).FullName;
        game.Launch();
        game.WaitForLog("change state Playing");
        game.WaitUntil(() => Directory.GetFiles(saves, "*.data").Length == 2, "the first save");

        // Both saves exist by now, so the change awaited here is a later write, and the kill
        // follows close upon it.
        using var watcher = new FileSystemWatcher(saves) { EnableRaisingEvents = true };
        Assert.False(watcher.WaitForChanged(WatcherChangeTypes.All, Shell.Patience).TimedOut);
        game.Kill();

        using var next = new HeadlessGame(game.DataFolder, [Repository.Content]);
        Assert.False(BrakmorSys.Ins.IsNewData || EconomicSystem.Ins.IsNewData);
        Assert.Empty(next.Host.TakeErrors());
    }
}
