/*
 * Collects a frame's geometry in flat lists, with commands that point into them by first index and
 * count. Begin empties the lists, AddView registers a view and returns its index, and Use selects
 * that view and resets depth testing and clip, which the Add methods then read. Vertices go
 * through Reserve and mesh instances straight to their list; both rely on Extend to lengthen the
 * last command or start another. The spans look into the lists' own storage, so one taken before a
 * list grows may be stale afterwards.
 */
using System.Runtime.InteropServices;

namespace Stage;

/// <summary>
/// One frame's drawing in order, as the host receives it. Neighbours that are alike merge into one command.
/// </summary>
public sealed class DrawList
{
    readonly List<View> views = [];
    readonly List<DrawCommand> commands = [];
    readonly List<MeshInstance> instances = [];
    readonly List<FlatVertex> vertices = [];
    int viewIndex;

    public int Width { get; private set; }
    public int Height { get; private set; }

    public ReadOnlySpan<View> Views => CollectionsMarshal.AsSpan(views);
    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);
    public ReadOnlySpan<MeshInstance> Instances => CollectionsMarshal.AsSpan(instances);
    public ReadOnlySpan<FlatVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>What is being added is seen through this view.</summary>
    public ref readonly View View => ref Views[viewIndex];

    /// <summary>Whether solid meshes hide what is added next. Set anew before each drawable.</summary>
    public bool TestsDepth { get; set; }

    /// <summary>Screen pixels outside which what is added next is cut off. Cleared before each drawable.</summary>
    public Rect? Clip { get; set; }

    /// <summary>Whether a mesh with this look hides what is behind it, and so needs no sorting.</summary>
    public static bool IsSolid(Mesh mesh, Color tint, Material material) =>
        material.Blend == Blend.Normal && !mesh.Geometry.IsTranslucent
            && tint.A * mesh.Tint.A * material.Color.A > 0.995f;

    public void AddMesh(Mesh mesh, in Matrix4x4 toWorld, Color tint, Material material)
    {
        // Depth is written only by an opaque mesh that also tests it; a see-through one would
        // otherwise hide things drawn later behind it.
        bool solid = TestsDepth && IsSolid(mesh, tint, material);
        // This comes before the instance is added, while instances.Count is still the index that
        // the instance will take.
        Extend(new DrawState(DrawKind.Meshes, viewIndex, TestsDepth, solid, Clip, null, mesh.Geometry, material),
            instances.Count, 1);
        instances.Add(new MeshInstance(toWorld, tint * mesh.Tint * material.Color));
    }

    /// <summary>A quad given by its centre and its two half-sides, in the space of the current view.</summary>
    public void AddQuad(
        Texture? texture, Vector3 center, Vector3 right, Vector3 up, Rect uv, Color color, Material? material = null)
    {
        material ??= Material.Default;
        ColorBytes packed = Premultiply(color * material.Color, material.Blend);
        Span<FlatVertex> quad = Reserve(DrawKind.Pictures, texture ?? Texture.White, 6);
        // Two triangles, 0-1-2 and 3-4-5, share the diagonal from bottom left to top right, so
        // those two corners are written twice.
        quad[0] = quad[3] = new FlatVertex(center - right - up, packed, uv.Min, material.Greyness);
        quad[1] = new FlatVertex(center - right + up, packed, new Vector2(uv.X, uv.YMax), material.Greyness);
        quad[2] = quad[4] = new FlatVertex(center + right + up, packed, uv.Max, material.Greyness);
        quad[5] = new FlatVertex(center + right - up, packed, new Vector2(uv.XMax, uv.Y), material.Greyness);
    }

    /// <summary>Without a texture the mesh shows its colours alone.</summary>
    public void AddPicture(
        VertexMesh mesh, Texture? texture, in Matrix4x4 toWorld, Color tint, Material? material = null)
    {
        material ??= Material.Default;
        tint *= material.Color;
        // The output has no indices, so shared corners are repeated: a quad of 4 vertices and 6
        // indices takes 6 slots here.
        Span<FlatVertex> added = Reserve(DrawKind.Pictures, texture ?? Texture.White, mesh.Indices.Count);
        for (int i = 0; i < added.Length; i++)
        {
            ref Vertex vertex = ref mesh.Span[mesh.Indices[i]];
            added[i] = new FlatVertex(
                Vector3.Transform(vertex.Position, toWorld),
                Premultiply(vertex.Color * tint, material.Blend),
                vertex.Uv * material.TextureScale + material.TextureOffset,
                material.Greyness);
        }
    }

    /// <summary>Glyphs laid out by <see cref="TextLayout"/>, over their outline.</summary>
    public void AddText(VertexMesh glyphs, in Matrix4x4 toWorld, Color tint, in TextOutline outline = default,
        Material? material = null)
    {
        material ??= Material.Default;
        tint *= material.Color;
        // The copies go in from back to front: the dropped one, the outline, then the glyphs
        // themselves. The drop is multiplied on the left of toWorld, so it happens in the text's
        // own space and turns and scales with it.
        if (outline.Color.A > 0 && outline.Drop != Vector2.Zero)
            AddGlyphs(glyphs, Matrix4x4.CreateTranslation(outline.Drop.WithZ(0)) * toWorld, tint, outline, material);
        if (outline.Color.A > 0 && outline.Width > 0)
            AddGlyphs(glyphs, toWorld, tint, outline, material);
        AddGlyphs(glyphs, toWorld, tint, null, material);
    }

    /// <summary>
    /// The selected view, depth testing and clip stay as they were, so AddView and Use must follow
    /// before anything is added.
    /// </summary>
    internal void Begin(int width, int height)
    {
        (Width, Height) = (width, height);
        views.Clear();
        commands.Clear();
        instances.Clear();
        vertices.Clear();
    }

    internal int AddView(in View view)
    {
        views.Add(view);
        return views.Count - 1;
    }

    internal void Use(int view, bool testsDepth) => (viewIndex, TestsDepth, Clip) = (view, testsDepth, null);

    internal void AddClear(Color background) =>
        commands.Add(new DrawCommand(new DrawState(DrawKind.Clear, 0), 0, 0, background));

    /// <summary>
    /// Half-transparent pure red becomes (0.5, 0, 0, 0.5) when normal and (0.5, 0, 0, 0) when
    /// additive. Alpha is clamped first, so it can't scale the colour up or turn it negative.
    /// </summary>
    static ColorBytes Premultiply(Color color, Blend blend)
    {
        float alpha = Maths.Clamp01(color.A);
        return new Color(color.R * alpha, color.G * alpha, color.B * alpha, blend == Blend.Additive ? 0 : alpha);
    }

    void AddGlyphs(VertexMesh glyphs, in Matrix4x4 toWorld, Color tint, TextOutline? outline, Material material)
    {
        Span<FlatVertex> added = Reserve(DrawKind.Glyphs, null, glyphs.Indices.Count);
        for (int i = 0; i < added.Length; i++)
        {
            ref Vertex vertex = ref glyphs.Span[glyphs.Indices[i]];
            // An outline has its own colour and takes only the alpha of the vertex, so it fades
            // along with its letter.
            Color color =
                tint * (outline is { Color: var line } ? line with { A = line.A * vertex.Color.A } : vertex.Color);
            // Greyness is worked into the colour here because a glyph's Style already carries its
            // edge level; pictures pass greyness on in Style instead.
            float grey = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
            added[i] = new FlatVertex(
                Vector3.Transform(vertex.Position, toWorld),
                Premultiply(Color.Lerp(color, new Color(grey, grey, grey, color.A), material.Greyness), material.Blend),
                vertex.Uv,
                GlyphAtlas.EdgeLevel(vertex.Weight + (outline?.Width ?? 0)));
        }
    }

    /// <summary>
    /// The slots are not blanked and may hold old data, so the caller must fill the whole span
    /// before anything else adds vertices. A count of 0 gives an empty span and no command.
    /// </summary>
    Span<FlatVertex> Reserve(DrawKind kind, Texture? texture, int count)
    {
        int first = vertices.Count;
        if (count > 0)
            Extend(new DrawState(kind, viewIndex, TestsDepth, false, Clip, texture), first, count);
        CollectionsMarshal.SetCount(vertices, first + count);
        return CollectionsMarshal.AsSpan(vertices)[first..];
    }

    /// <summary>
    /// Lists only grow at their ends within a frame, so equal neighbouring states mean adjoining
    /// runs: a quad at First 0 with Count 6, followed by another like it, becomes Count 12. The
    /// count is raised through a span because the list's indexer returns a copy of the struct.
    /// </summary>
    void Extend(in DrawState state, int first, int count)
    {
        if (commands.Count > 0 && commands[^1].State == state)
            CollectionsMarshal.AsSpan(commands)[^1].Count += count;
        else
            commands.Add(new DrawCommand(state, first, count));
    }
}
