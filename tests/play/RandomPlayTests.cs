/*
 * Puts a seeded random player through the game, once to see that play goes on without errors and
 * once to compare whole runs. For the comparison, Transcript gathers log lines, label texts and
 * the files in the data folder into one list, which must be equal under both cultures. Fixed seeds
 * give the random player the same start each time.
 */
using System.Globalization;

namespace Brakmor.Play;

/// <summary>A short stretch of what the bench group "monkey" does for hours.</summary>
public class RandomPlayTests : GameTest
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(14, false)]
    [InlineData(9, true)]
    public void A_random_player_breaks_nothing_and_always_gets_back_to_the_menu(int level, bool debug)
    {
        // Without the fixed numbers the game runs on its real balance.
        Files.Clear();
        LaunchSaved(level, debug: debug);
        var player = new RandomPlayer(Game, seed: level);

        player.Play(seconds: 240);

        Assert.True(player.Referee.Runs > 0);
        // The referee has heard them all, and let only the debug panel's refusals pass.
        Host.TakeErrors();
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void The_same_play_gives_the_same_log_texts_saves_and_events_under_another_locale(string locale)
    {
        List<string> expected = Transcript(CultureInfo.InvariantCulture);

        Assert.Equal(expected, Transcript(new CultureInfo(locale)));
        // Makes sure that the compared texts include a coin amount.
        Assert.Contains(expected, line => line.StartsWith("Add coin", StringComparison.Ordinal));
    }

    List<string> Transcript(CultureInfo culture)
    {
        using var locale = new Locale(culture);
        Launch(prepare: _ => Preferences.Set("Stage.DeviceId", "same"));
        Player.Drive(Steering.Stand);
        Player.LeaveRun();
        // The fraction matters: German writes a comma where the invariant culture writes a point.
        Progress.AddReward(new CoinReward { Count = 12345.6 });
        new RandomPlayer(Game, seed: 3).Play(seconds: 90);
        // Gathered before quitting, because Host throws once the game is gone.
        List<string> seen = [.. LogLines, .. Scenes.FindAll<Label>(includeInactive: true).Select(label => label.Text)];

        Quit();
        foreach (string file in Directory.GetFiles(DataPath(""), "*", SearchOption.AllDirectories).Order())
        {
            // Latin-1 turns any byte into a character, so files that are not plain text can be
            // compared too.
            seen.AddRange(File.ReadLines(file, System.Text.Encoding.Latin1));
            // Leaves the next transcript an empty folder, so that it also starts as a new player.
            File.Delete(file);
        }
        return seen;
    }
}
