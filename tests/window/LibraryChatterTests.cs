/*
 * Checks the filter that tells library noise from the game's own words by mixing known chatter
 * with lines that must survive, once as on Linux and once as under Wine.
 */
namespace Brakmor.Tests;

public class LibraryChatterTests
{
    // As a game without a runtime folder writes them, on a machine with libwayland and PipeWire.
    static readonly string[] Chatter =
    [
        "error: XDG_RUNTIME_DIR is invalid or not set in the environment.",
        "[W][00275.022168] pw.conf      | [          conf.c:  939 try_load_conf()] can't load config client.conf: "
            + "No such file or directory",
        "[E][00275.022184] pw.conf      | [          conf.c:  963 pw_conf_load_conf_for_context()] can't load default "
            + "config client.conf: No such file or directory",
    ];

    /// <summary>
    /// Several cases are near misses: the folder complaint with words after it, a level and
    /// timestamp with no C source place, and a Wine note while not under Wine. Each must stay, as
    /// only a whole known shape is dropped.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Brakmor: no display was found; the game needs a desktop to open its window on")]
    [InlineData("Brakmor: There is no scene \"Nowhere\".\nBrakmor: the window could not be opened")]
    [InlineData("warning: the sound could not be opened")]
    [InlineData("Unhandled exception. System.InvalidOperationException: lost\n   at Brakmor.Desktop.Program.Main()")]
    [InlineData("error: XDG_RUNTIME_DIR is invalid or not set in the environment. Brakmor: lost")]
    [InlineData("[W][00275.022168] Brakmor: lost")]
    [InlineData("wine: created the configuration directory")]
    public void What_the_libraries_say_of_themselves_is_dropped_and_all_that_the_game_writes_stays(string ofTheGame)
    {
        // The game's lines come in between, as the libraries write theirs from other threads too.
        string errors = $"{Chatter[0]}\n{ofTheGame}\n{Chatter[1]}\n{Chatter[2]}\n";
        // The text's last line break leaves an empty piece that the filter keeps, so "lost" would
        // come back as "lost\n" without the trim.
        Assert.Equal(ofTheGame, LibraryChatter.Without(errors, underWine: false).Trim('\n'));
    }

    [Fact]
    public void Under_Wine_its_notes_about_itself_are_dropped_too()
    {
        string errors = $"wine: created the configuration directory\n{Chatter[1]}\nBrakmor: no display\n";
        // Here the closing line break is compared too.
        Assert.Equal("Brakmor: no display\n", LibraryChatter.Without(errors, underWine: true));
    }
}
