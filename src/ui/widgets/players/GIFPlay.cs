using System.Collections;

namespace Vantor.UI;

/// <summary>Plays a GIF at a rate of its own on a raw image, or else as the picture of a renderer's material.</summary>
public class GIFPlay : StageBehaviour
{
    public RawImage? m_image;
    public Renderer? m_renderer;
    public bool m_bAutoPlay = true;
    public PLAYSTATE m_state = PLAYSTATE.LOOP;

    /// <summary>Frames a second.</summary>
    public int m_frameCount = 21;

    /// <summary>A resource path, with either kind of slash and with or without the extension.</summary>
    public string m_GifFileName = @"GIFImg\test1.gif";

    /// <summary>Keeps every frame's texture, instead of decoding it again in each pass.</summary>
    public bool m_cacheTextures = true;

    /// <summary>The frames stepped in this pass.</summary>
    [Runtime] public int FrameIndex;

    [Runtime] public int FrameCount;

    readonly Sprite picture = new();
    bool m_bIsPlayer;
    float m_frameSecond = 0.045f;
    GifFrames? m_GifFrames;
    Routine? playing;

    /// <summary>Played once, it stops short of the last frame.</summary>
    public enum PLAYSTATE { ONCE, LOOP }

    public bool IsPlayer() => m_bIsPlayer;

    /// <summary>Goes on from where it is. Nothing happens without frames, or while it plays already.</summary>
    public void Play()
    {
        if (m_GifFrames is null || playing is { IsDone: false })
            return;
        m_bIsPlayer = true;
        playing = StartRoutine(ShowFrames(m_GifFrames));
    }

    public void Pause()
    {
        m_bIsPlayer = false;
        StopRoutines();
    }

    public void Stop()
    {
        Pause();
        FrameIndex = 0;
        m_GifFrames?.Rewind();
    }

    protected override void WhenStarted()
    {
        string path = m_GifFileName.Replace('\\', '/');
        TextAsset? file = ResourceStore.Load<TextAsset>(path)
            ?? ResourceStore.Load<TextAsset>(Path.ChangeExtension(path, null));
        if (file is null)
        {
            Log.Warning($"不能打开gif文件 \"{m_GifFileName}\" 来自: {SceneObject.Name}");
            return;
        }

        m_GifFrames = GifFrames.Open(file.Bytes, m_cacheTextures);
        FrameCount = m_GifFrames?.Count ?? 0;
        m_frameSecond = 1f / m_frameCount;
        if (m_bAutoPlay)
            Play();
    }

    protected override void WhenDestroyed()
    {
        m_GifFrames?.Dispose();
        m_GifFrames = null;
    }

    IEnumerator ShowFrames(GifFrames frames)
    {
        while (true)
        {
            if (++FrameIndex >= FrameCount || FrameIndex < 0)
            {
                if (m_state == PLAYSTATE.ONCE)
                    break;
                FrameIndex = 0;
            }
            Show(frames.Next().Texture);
            yield return Wait.Seconds(m_frameSecond);
        }
        Stop();
    }

    void Show(Texture frame)
    {
        if (m_image.Exists())
            m_image.Texture = frame;
        else if (m_renderer.Exists())
            (picture.Bitmap, m_renderer.OwnMaterial.Picture) = (frame, picture);
    }
}
