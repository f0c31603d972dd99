/*
 * Checks the components that play pictures over time: the gif reader and its player, a sprite flip
 * book and a countdown label. The gif tests write their bytes into a temporary folder, mount it as
 * a resource source and let the player load from there. Most tests then step the host by the
 * length of one picture and collect what is shown into a string, so the order, the rate and the
 * end can be compared at once.
 */
using Vantor.UI;

namespace Brakmor.Tests;

public class PlayerTests : CanvasTest
{
    // Red for 0.1 s, green for 0.2 s, blue for 0.3 s.
    static readonly byte[] Gif = Convert.FromBase64String("""
        R0lGODlhAgACAPAAAP8AAAAAACH5BAAKAAAAIf8LTkVUU0NBUEUyLjADAQAAACwAAAAAAgACAAACAoRRACH5BAAUAAAALAAAAAAC
        AAIAgAD/AAAAAAIChFEAIfkEAB4AAAAsAAAAAAIAAgCAAAD/AAAAAgKEUQA7
        """);

    readonly TemporaryFolder files = new();

    public override void Dispose()
    {
        // The base class is torn down first, since the resource store may still have the folder
        // mounted.
        base.Dispose();
        files.Dispose();
    }

    [Fact]
    public void A_gif_gives_its_frames_with_their_delays_round_and_round()
    {
        using GifFrames frames = GifFrames.Open(Gif, keepsFrames: true)!;
        // The query is lazy, so each pixel is read before the next frame is asked for. The fourth
        // frame is red again, which shows the wrap-around.
        Assert.Equal(
            [(Color.Red, 0.1f), (Color.Green, 0.2f), (Color.Blue, 0.3f), (Color.Red, 0.1f)],
            Enumerable.Range(0, 4).Select(_ => frames.Next()).Select(frame => (frame.Texture[0, 0], frame.Seconds)));
    }

    /// <summary>
    /// Looks are 0.1 s apart and the colour changes at each, in line with the m_frameCount of 10
    /// set in Player. The file's own delays would give RGGBB.
    /// </summary>
    [Theory]
    [InlineData("m_state='LOOP'", "RGBRG", true)]
    [InlineData("m_cacheTextures='false'", "RGBRG", true)]
    [InlineData("m_state='ONCE'", "RGGGG", false)]
    public void A_gif_plays_at_its_own_rate_however_often_it_is_started(string fields, string expected, bool goesOn)
    {
        GIFPlay player = Player(Gif, fields);
        // The player has already started by itself, as the pause test relies on, so this second
        // start must not double the rate.
        player.Play();
        string seen = "";
        for (int i = 0; i < expected.Length; i++, Host.Step(0.1f))
            seen += player.m_image!.Texture![0, 0] switch { { R: 1 } => 'R', { G: 1 } => 'G', _ => 'B' };
        Assert.Equal((expected, goesOn), (seen, player.IsPlayer()));
    }

    [Fact]
    public void A_paused_gif_goes_on_and_a_stopped_one_starts_over()
    {
        GIFPlay player = Player(Gif);
        player.Pause();
        Host.Run(1);
        player.Play();
        // Going on shows the next picture at once, whereas starting after Stop shows the first.
        Assert.Equal(Color.Green, player.m_image!.Texture![0, 0]);
        player.Stop();
        player.Play();
        Assert.Equal(Color.Red, player.m_image.Texture[0, 0]);
    }

    [Fact]
    public void A_missing_or_broken_gif_never_plays()
    {
        foreach (GIFPlay player in new[] { Player(Gif, "m_GifFileName='None'"), Player([1, 2, 3]) })
        {
            player.Play();
            Assert.False(player.IsPlayer());
        }
        Assert.Contains("不能打开gif文件 \"None\" 来自: Gif", LogLines);
    }

    [Theory]
    [InlineData(false, "abcd!dd")]
    [InlineData(true, "abcdab")]
    public void A_flip_book_ends_as_it_shows_its_last_sprite(bool loops, string expected)
    {
        Show($"<Image /><ImageAnimtion isLoop='{loops}' />");
        ImageAnimtion book = Get<ImageAnimtion>("Root");
        book.sprites = [.. "abcd".Select(name => new Sprite { Name = name.ToString() })];
        (string seen, string ended) = ("", "");
        book.endEvent.Add(() => ended = "!");
        book.Play();
        // The mark is cleared before each step, so an exclamation mark stands after the sprite
        // whose step raised the event.
        for (int i = 0; i < 6; i++, ended = "", Host.Step(0.25f))
            seen += Get<Image>("Root").Sprite!.Name + ended;
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_countdown_refreshes_every_second_and_hides_at_its_end()
    {
        Show("<TimeColdDownComponent text='#Text' time='3725.5' /><Rect name='Text'><Label /></Rect>");
        Label text = Get<Label>("Text");
        // 3725.5 s is 1 h, 2 min and 5.5 s, with the fraction cut off. Below an hour the hours are
        // left out: 2.5 s less 1.1 s reads 00:01.
        Assert.Equal("01:02:05", text.Text);
        Get<TimeColdDownComponent>("Root").SetTime(2.5f);
        Host.Run(1.1f);
        Assert.Equal("00:01", text.Text);
        Host.Run(2);
        Assert.Equal(("", false), (text.Text, text.SceneObject.Active));
    }

    GIFPlay Player(byte[] bytes, string fields = "")
    {
        Directory.CreateDirectory(files.PathOf("GIFImg"));
        File.WriteAllBytes(files.PathOf("GIFImg/test1.gif"), bytes);
        ResourceStore.Library.Mount(new FolderSource(files.Path));
        Show($"<Rect name='Gif'><RawImage /><GIFPlay m_image='#' m_frameCount='10' {fields} /></Rect>");
        // One frame lets the player load and show its first picture before a test touches it.
        Host.Step();
        return Get<GIFPlay>("Gif");
    }
}
