/*
 * DrawFrame fills one reused draw list and hands it to the host's screen, while Photograph fills a
 * list of its own for a single camera. Both rely on Draw, which adds the views, clears, and has
 * Sort gather and order what is to be seen in Sorted; DrawEach then lets each entry draw itself.
 * Sorted is shared and emptied at the end of each pass, so passes must run one after another.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Stage;

/// <summary>Turns the live cameras and drawables into the frame's draw list.</summary>
public static class Drawing
{
    const float OverlayDepth = 10_000;

    internal static readonly LiveList<Drawable> Live = new();

    static readonly List<Entry> Sorted = [];
    static readonly DrawList Frame = new();

    /// <summary>The window's picture of this frame; call it after <see cref="Wait.EndOfFrame"/>.</summary>
    public static Texture ReadScreen() => Engine.Host.Screen.ReadBack();

    /// <summary>Frees the graphics memory of the pictures and meshes that are not on the screen.</summary>
    public static void ReleaseUnused() => Engine.Host.Screen.ReleaseUnused();

    internal static void DrawFrame()
    {
        IScreen screen = Engine.Host.Screen;
        if (!screen.IsVisible)
            return;

        Frame.Begin(screen.Width, screen.Height);
        using var cameras = Scratch<Camera>.Rent();
        Camera.Live.CopySorted(cameras.List, static camera => camera.Order);
        // With no camera, or a first camera whose background is clear, no other command would
        // paint the screen before the drawing starts.
        if (cameras.List is not [{ Background.A: > 0 }, ..])
            Frame.AddClear(Color.Black);

        // Overlays join the last camera's sorting, so that its effects can lie between two windows.
        foreach (Camera camera in cameras.List)
            Draw(Frame, camera, withOverlays: camera == cameras.List[^1]);
        // Without a camera the overlays still need a pass; Sort then skips everything in the
        // world.
        if (cameras.List.Count == 0)
            Draw(Frame, null, withOverlays: true);
        if (!HookList.Gui.IsEmpty)
        {
            Frame.Use(Frame.AddView(ScreenView(Frame)), testsDepth: false);
            Gui.DrawAll(Frame);
        }
        screen.Draw(Frame);
    }

    internal static Texture Photograph(Camera camera, int width, int height)
    {
        var list = new DrawList();
        list.Begin(width, height);
        Draw(list, camera, withOverlays: false);
        return Engine.Host.Screen.DrawOffScreen(list);
    }

    static void Draw(DrawList list, Camera? camera, bool withOverlays)
    {
        int screenView = list.AddView(ScreenView(list));
        int worldView = camera is null ? screenView : list.AddView(WorldView(list, camera));
        if (camera is not null)
            list.AddClear(camera.Background);

        Sort(camera, withOverlays);
        ReadOnlySpan<Entry> entries = CollectionsMarshal.AsSpan(Sorted);
        if (App.IsDebug && list == Frame && camera is not null && camera == Camera.Main)
        {
            // Gizmos lie over the world, but under the windows.
            int inWorld = Sorted.FindIndex(static entry => entry.IsOverlay) is var first and >= 0 ? first : Sorted.Count;
            // Entries ranked above the first overlay come after it even if they belong to the
            // world, so they are drawn after the gizmos too.
            DrawEach(list, entries[..inWorld], worldView, screenView);
            // The last drawable may have left its own clip and view selected.
            list.Use(worldView, testsDepth: false);
            Gizmos.DrawAll(list, camera);
            entries = entries[inWorld..];
        }
        DrawEach(list, entries, worldView, screenView);
        Sorted.Clear();
    }

    static void DrawEach(DrawList list, ReadOnlySpan<Entry> entries, int worldView, int screenView)
    {
        foreach (Entry entry in entries)
        {
            list.Use(entry.IsOverlay ? screenView : worldView, testsDepth: !entry.IsOverlay);
            Guard.Run(static job => job.Drawable.Draw(job.List), (entry.Drawable, List: list));
        }
    }

    static void Sort(Camera? camera, bool withOverlays)
    {
        Vector3 forward = camera?.Transform.Forward ?? Vector3.Forward;
        foreach (Drawable drawable in Live)
        {
            bool overlay = drawable.IsOverlay;
            if (overlay ? !withOverlays : camera is null || !drawable.IsSeenBy(camera))
                continue;
            bool solid = !overlay && drawable.IsSolid;
            // Overlays all get the same depth, which leaves their order to Turn when rank and
            // batch are equal.
            float depth = overlay ? float.MinValue : Vector3.Dot(drawable.Transform.Position, forward);
            // A null key hashes to 0, so drawables without one share a batch and go on to be
            // sorted by distance.
            int batch = RuntimeHelpers.GetHashCode(drawable.BatchKey);
            (int, int, int) rank = solid ? (int.MinValue, 0, 0) : drawable.Rank;
            // Solids go from near to far, so that near ones can hide far ones before those are
            // painted; the rest go from far to near to blend properly. At depths 5 and 20, solids
            // sort by 5 and 20, others by -20 and -5.
            Sorted.Add(new Entry(drawable, overlay, rank, batch, solid ? depth : -depth, Sorted.Count));
        }
        Sorted.Sort();
    }

    /// <summary>
    /// The origin is the bottom left corner and one unit is one pixel. A z of 0 lies midway between
    /// the planes, at depth 0.5.
    /// </summary>
    static View ScreenView(DrawList list) => new(
        Matrix4x4.CreateOrthographicOffCenterLeftHanded(0, list.Width, 0, list.Height, -OverlayDepth, OverlayDepth),
        new Vector3(list.Width / 2f, list.Height / 2f, -OverlayDepth), Vector3.Right, Vector3.Up, Sunlight.Lighting);

    /// <summary>
    /// The cast keeps the aspect ratio from being cut to a whole number: 1920 by 1080 would give 1
    /// instead of about 1.78.
    /// </summary>
    static View WorldView(DrawList list, Camera camera) => new(
        camera.ToClip((float)list.Width / list.Height),
        camera.Transform.Position, camera.Transform.Right, camera.Transform.Up, Sunlight.Lighting);

    /// <summary>
    /// Turn is the entry's place in the list before sorting. It differs for each entry of a pass,
    /// which settles ties that the unstable List.Sort could otherwise reorder from frame to frame.
    /// </summary>
    readonly record struct Entry(
        Drawable Drawable, bool IsOverlay, (int, int, int) Rank, int Batch, float Depth, int Turn) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Rank != other.Rank ? Rank.CompareTo(other.Rank)
            : IsOverlay != other.IsOverlay ? IsOverlay.CompareTo(other.IsOverlay)
            : Batch != other.Batch ? Batch.CompareTo(other.Batch)
            : Depth != other.Depth ? Depth.CompareTo(other.Depth)
            : Turn - other.Turn;
    }
}
