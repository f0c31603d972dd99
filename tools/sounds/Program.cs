/*
 * Renders a table of synthesised recordings to WAV files in a folder named on the command line.
 * Main walks the table in order: it calls a row's recorder for a fresh Tape, has Mastering.Finish
 * filter and level it, and writes the encoded clip under the row's name.
 */
namespace Brakmor.Sounds;

/// <summary>Synthesises the game's sounds, the same on every run, as WAV files named after the audio settings.</summary>
static class Program
{
    // Loudness in decibels below full scale. The more often a sound is heard, the quieter it is.
    const double Fanfare = -15;
    const double Event = -17;
    const double Frequent = -21;
    const double Incessant = -25;
    const double Driving = -32;
    const double Idling = -37;

    /// <summary>
    /// Name becomes the file name without its extension. Loudness is a target, since Finish caps
    /// the gain to keep peaks at 0.8: Event asks for 10^(-17/20), about 0.14, over the loudest
    /// tenth of a second, but a sharp click may end quieter.
    /// </summary>
    static readonly (string Name, Func<Tape> Record, double Loudness)[] Sounds =
    [
        ("Tank_Born", BattleSounds.TankArrives, Event),
        ("Tank_Attack", BattleSounds.Shot, Incessant),
        ("Tank_Hit", BattleSounds.Clang, Event),
        ("Tank_Die", BattleSounds.Explosion, Fanfare),
        ("Enemy_Born", BattleSounds.BallSwells, Frequent),
        ("Enemy_Die", BattleSounds.BallPops, Event),
        ("Gold_get", Chimes.Coin, Incessant),
        ("Item_Flash", Chimes.PropAppears, Frequent),
        ("Item_Get", Chimes.PropTaken, Event),
        ("Click", Chimes.Click, Incessant),
        ("CountDown1", Chimes.ThreeTwoOneGo, Event),
        ("CountDown2", Chimes.Tick, Frequent),
        ("TimeOut", Chimes.TimeIsUp, Event),
        ("Tank_Revive", Jingles.Revival, Event),
        ("Tank_Upgrade", Jingles.Upgrade, Event),
        ("Victory", Jingles.Victory, Fanfare),
        ("Lose", Jingles.Defeat, Event),
        ("Tank_Move", EngineLoops.Driving, Driving),
        ("Tank_Wait", EngineLoops.Idling, Idling),
    ];

    static int Main(string[] arguments)
    {
        // The folder must already exist, so a mistyped path ends with code 2 before anything is
        // rendered.
        if (arguments is not [var folder] || !Directory.Exists(folder))
        {
            Console.Error.WriteLine("usage: dotnet run -c Release --project tools/sounds -- content/Audio");
            return 2;
        }
        // Existing files are overwritten one by one; an exception midway leaves the earlier rows
        // already replaced.
        foreach ((string name, Func<Tape> record, double loudness) in Sounds)
            File.WriteAllBytes(Path.Combine(folder, name + ".wav"), WavFile.Write(Mastering.Finish(record(), loudness)));
        return 0;
    }
}
