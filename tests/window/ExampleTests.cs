/*
 * Drives the real game in a window and judges it by its log and by the pixels of its screenshots.
 * Each test launches a scene, waits until a log line or a colour shows that it is ready, sends
 * pointer input and waits again for the answer. Pointer positions count from the top left of a 540
 * by 960 window, while pictures are indexed from the bottom, and WaitForPixel converts between the
 * two. The fixed positions follow the layout of the scenes and must change with it.
 */
namespace Brakmor.Tests;

/// <summary>The example scenes and the widget gallery. Quitting checks that none of them logged an error.</summary>
public class ExampleTests
{
    static readonly Vector2 PlayButton = new(340, 370);
    static readonly Vector2 DialogButton = new(110, 742);
    static readonly Vector2 GuideButton = new(270, 742);
    static readonly Vector2 CaptureButton = new(430, 742);
    static readonly Vector2 GreySwitch = new(192, 370);
    /// <summary>
    /// A spot of bare background: full red when nothing covers it, darker under the guide's shade.
    /// </summary>
    static readonly Vector2 Paper = new(25, 700);

    [WindowFact]
    public void The_examples_open_and_show_what_they_are_about()
    {
        using var game = new RealGame();
        game.Launch("--scene", "Examples/Localization");
        game.WaitForLog("JA_JP : こんにちは、世界！", times: 2);
        WaitForPixel(game, new Vector2(390, 800), IsGold, "the mark under Japanese");
        game.Hold(new Vector2(150, 770));
        WaitForPixel(game, new Vector2(150, 800), IsGold, "the mark under English");
        game.Quit();

        game.Launch("--scene", "Examples/Pools");
        game.WaitUntil(() => game.Screenshot().Pixels.Count(pixel => IsGold(pixel)) > 200, "cubes");
        game.Quit();
    }

    [WindowFact]
    public void The_gallerys_widgets_draw_and_answer_the_pointer()
    {
        using var game = new RealGame();
        OpenGallery(game);
        game.Trace(GreySwitch);
        // The spot starts as pure red, which OpenGallery waits for, so equal red and blue can only
        // come after the switch.
        WaitForPixel(game, GreySwitch, color => color.R == color.B, "the grey picture");
        game.Trace(new Vector2(335, 510), new Vector2(460, 600));
        game.WaitForLog("Dropped Coin");
        game.Trace(new Vector2(270, 880), new Vector2(460, 880));
        game.WaitForLog("Dropped Loose coin");
        game.Trace(new Vector2(120, 640), new Vector2(120, 480));
        game.WaitForLog("Filled row 8");

        game.Trace(GuideButton);
        WaitForPixel(game, Paper, color => color.R < 0.6f, "the guide's shade");
        game.Trace(PlayButton);
        // These areas count from the bottom, unlike the pointer positions: 540 to 660 here is 300
        // to 420 from the top, beside the play button.
        game.WaitUntil(() => HasSparks(game.Screenshot(), new Rect(400, 540, 120, 120)), "sparks on the canvas");
        game.Trace(DialogButton);
        game.WaitUntil(() => HasSparks(game.Screenshot(), new Rect(200, 440, 140, 100)), "sparks over the dialog");
        game.Trace(new Vector2(270, 610));
        // Full red returns only once both the guide and the dialog are gone, so this one pixel
        // checks both.
        WaitForPixel(game, Paper, color => color.R == 1, "the gallery without dialog and guide");
        game.Quit();
    }

    [WindowFact]
    public void A_capture_is_a_picture_of_what_was_shown()
    {
        using var game = new RealGame();
        OpenGallery(game);
        game.Trace(CaptureButton);
        // The log line has to come before the files are read, and the screenshot is taken while
        // the game still runs.
        game.WaitForLog("Captured");
        (Texture shown, Texture screen, Texture camera) = (game.Screenshot(), Read("screen.png"), Read("camera.png"));
        game.Quit();

        // The gradients and the numbers stand still.
        Assert.Equal((540, 960), (screen.Width, screen.Height));
        foreach (Rect still in new[] { new Rect(275, 815, 250, 130), new Rect(15, 675, 250, 130) })
            Assert.Equal(PixelsIn(shown, still), PixelsIn(screen, still));

        // The camera sees the coin in the world, and the sky where the canvas has a panel.
        Assert.Equal((270, 480), (camera.Width, camera.Height));
        // The camera's picture is half the window's size, so its (70, 440) matches (140, 880) in
        // the window, where the panel hides the sky. The bare sky at the window's corner serves
        // for comparison.
        Assert.True(IsGold(camera[135, 40]));
        Near.Equal(shown[5, 5], camera[70, 440]);

        Texture Read(string file) => Texture.Decode(File.ReadAllBytes(Path.Combine(game.DataFolder, file)));
    }

    static void OpenGallery(RealGame game)
    {
        game.AddFixtures();
        game.Launch("--scene", "WidgetGallery");
        // Waiting for the red spot makes sure that the gallery is drawn before any input is sent.
        WaitForPixel(game, GreySwitch, color => color == Color.Red, "the gallery");
    }

    /// <summary>
    /// Takes a new screenshot for each try. The height is turned over, so (25, 700) reads the
    /// picture at (25, 260); a Y of 0 would fall one row outside it.
    /// </summary>
    static void WaitForPixel(RealGame game, Vector2 at, Func<Color, bool> test, string what) => game.WaitUntil(
        () => game.Screenshot() is var picture && test(picture[(int)at.X, picture.Height - (int)at.Y]), what);

    static IEnumerable<Color> PixelsIn(Texture picture, Rect area) =>
        from y in Enumerable.Range((int)area.Y, (int)area.Height)
        from x in Enumerable.Range((int)area.X, (int)area.Width)
        select picture[x, y];

    /// <summary>
    /// Sparks are told by red and blue both exceeding green by more than 0.3. Grey and white have
    /// no such gap, and gold has too little blue.
    /// </summary>
    static bool HasSparks(Texture picture, Rect area) =>
        PixelsIn(picture, area).Any(color => color.R - color.G > 0.3f && color.B - color.G > 0.3f);

    static bool IsGold(Color color) => color is { R: > 0.75f, G: > 0.55f, B: < 0.35f };
}
