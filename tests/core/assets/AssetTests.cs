/*
 * Checks loading and saving through Asset, from local files, built-in content, ready objects and a
 * server, and the opening of store and social pages. Files are written below App.DataFolder
 * through Local, while AddContent supplies built-in content by path. Each test puts its own
 * content in place before asking for it, since a lookup that finds nothing gives null rather than
 * an exception.
 */
using System.Net;
using System.Net.Sockets;
using Zel.Engine;
using Asset = Zel.Engine.Asset;

namespace Brakmor.Tests.Core;

public class AssetTests : EngineTest
{
    [Fact]
    public void A_local_file_can_be_written_loaded_and_deleted()
    {
        // The space, percent sign and hash would each change meaning in a URL left unescaped, so
        // the reload through note.url below proves the round trip.
        Asset note = Local("new folder/100% #1.txt");
        // Writing bytes does not create the missing folder, but writing text does, so the order of
        // these two calls matters.
        Assert.Throws<DirectoryNotFoundException>(() => note.WriteAllBytes([1]));
        note.WriteAllText("你好");

        Assert.Equal("你好", note.LoadText());
        Assert.Equal(note.LoadBytes(), Asset.CreateForLocalFile(note.url).LoadBytes());
        Assert.Null(note.LoadTexture2D());
        note.DeleteFile();
        Assert.Null(note.LoadText());
    }

    [Fact]
    public void Pictures_and_sounds_are_decoded_from_files()
    {
        Directory.CreateDirectory(App.DataFolder);
        byte[] png = new Texture(3, 2).ToPng();
        Local("a.png").WriteAllBytes(png);
        Local("a.ase").WriteAllBytes(png);
        // 4000 samples at 8000 a second make the 0.5 seconds expected below; the sound is
        // recognised despite its odd extension.
        Local("a.noise").WriteAllBytes(WavFile.Write(new AudioClip(new float[4000], 8000)));

        Assert.Equal(new Vector2(3, 2), Local("a.png").LoadSprite()!.Size);
        Assert.True(Local("a.png").LoadTexture2D() is { Filter: PixelFilter.Nearest, HasMipmaps: false });
        // The bytes are the same valid PNG as in a.png, so it is the extension that rules this one
        // out.
        Assert.Null(Local("a.ase").LoadSprite());
        Assert.Equal(0.5f, Local("a.noise").LoadAudioClip()!.Seconds);
    }

    [Fact]
    public void A_built_in_asset_is_found_without_its_extension_or_given_ready()
    {
        AddContent("Docs/note.txt", "hello");
        AddContent("Lamp.xml", """<Object><SelfActiveStateCtrl state="4" /></Object>""");
        var ready = Asset.CreateForEngineAsset(new TextAsset([7]));

        // The extension asked for is ignored: note.json finds note.txt.
        Assert.Equal("hello", Asset.CreateForEngineAsset("Docs/note.json").LoadText());
        Assert.Null(Asset.CreateForEngineAsset("Docs/other").LoadBytes());
        Assert.Equal([7], ready.LoadBytes()!);
        Assert.Null(ready.LoadText());

        SceneObject template = Asset.CreateForEngineAsset("Lamp").LoadOrCreateRuntimePrefab()!;
        Assert.True(Asset.InstantiatePrefab(template.Find<SelfActiveStateCtrl>()!) is { state: 4, IsLive: true });
    }

    [Fact]
    public void A_server_that_never_answers_times_out()
    {
        // Port 0 lets the system pick a free one. The listener takes connections but sends no
        // reply, so only the timeout can end the load.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        Assert.Null(new Asset($"http://{silent.LocalEndpoint}/a.txt") { timeoutSeconds = 0.1f }.LoadText());
    }

    [Fact]
    public void Pages_open_only_when_the_build_has_their_addresses()
    {
        // Without the links content this logs one line and opens nothing, which is why just three
        // links are expected at the end.
        Platform.OpenAppMarket();
        Assert.Single(LogLines);

        AddContent("Setting/PlatformLinks.xml", """
            <PlatformLinks storePage="https://store.test/?id=" facebookPage="https://social.test/us" />
            """);
        Platform.OpenAppMarket();
        // The id is escaped, so that its & and = do not become part of the query.
        Platform.openAPPinMarket("a&b=c");
        Platform.OpenFacebook();

        Assert.Equal(
            ["https://store.test/?id=stage.headless", "https://store.test/?id=a%26b%3Dc", "https://social.test/us"],
            Host.OpenedLinks.Select(link => link.AbsoluteUri));
    }

    static Asset Local(string name) => Asset.CreateForLocalFile(Path.Combine(App.DataFolder, name));
}
