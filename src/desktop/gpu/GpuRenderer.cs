/*
 * Plays a draw list back as OpenGL calls. Draw first uploads the instances and flat vertices of
 * the whole list, then goes through the commands in order, each picking its range out of those
 * buffers by First and Count. Every command sets its own switches before it clears, draws meshes
 * or draws flat triangles. Textures and geometries are uploaded by their caches when first drawn,
 * and EndFrame counts down to the next release of idle ones. Construction already makes GPU
 * objects, so the context must be current by then.
 */
namespace Brakmor.Desktop;

/// <summary>Carries out draw lists with OpenGL. The engine's left-handed conventions are converted here alone.</summary>
sealed unsafe class GpuRenderer
{
    /// <summary>
    /// An idle object outlasts its last use by one to two of these spans, since the first release
    /// only clears its mark and the second disposes of it.
    /// </summary>
    const int FramesBetweenReleases = 3600;

    /// <summary>
    /// The order matches the picture number worked out in DrawMeshes: 0 for none, 1 for a picture,
    /// 2 for a decal.
    /// </summary>
    static readonly string[] PictureFeatures = ["", "PICTURE", "DECAL"];

    readonly GpuCache<Texture, GpuTexture> textures = new(texture => new GpuTexture(texture));
    readonly GpuCache<Geometry, GpuGeometry> geometries = new(geometry => new GpuGeometry(geometry));
    readonly GpuGlyphs glyphs = new();
    readonly StreamBuffer<MeshInstance> instances = new();
    readonly StreamBuffer<FlatVertex> flatVertices = new();
    readonly uint flatArray = Gl.Make(Gl.GenVertexArrays);
    readonly GpuProgram plainProgram = new("flat.glsl");
    readonly GpuProgram pictureProgram = new("flat.glsl", "PICTURE");
    readonly GpuProgram glyphProgram = new("flat.glsl", "GLYPHS");
    /// <summary>
    /// Indexed by shininess, then picture number, and compiled when first needed. Slot [0, 2] stays
    /// empty, as decals always take the shiny variant.
    /// </summary>
    readonly GpuProgram?[,] meshPrograms = new GpuProgram?[2, PictureFeatures.Length];
    int framesToRelease = FramesBetweenReleases;

    public GpuRenderer()
    {
        // Equal depths pass, so a later draw at the same depth still shows.
        Gl.DepthFunc(Gl.Lequal);
        Gl.BlendEquation(Gl.FuncAdd);
        // Colours are premultiplied.
        Gl.BlendFunc(Gl.One, Gl.OneMinusSrcAlpha);
        // The engine's front faces run clockwise, which OpenGL takes for back faces.
        Gl.CullFace(Gl.Front);
        // Rows are packed without padding. At OpenGL's default of 4, one-byte pixels would shear
        // wherever a row's length is not a multiple of 4.
        Gl.PixelStorei(Gl.UnpackAlignment, 1);
        Gl.PixelStorei(Gl.PackAlignment, 1);
    }

    public void Draw(DrawList list)
    {
        Gl.Viewport(0, 0, list.Width, list.Height);
        instances.Fill(list.Instances);
        UploadFlatVertices(list.Vertices);

        foreach (ref readonly DrawCommand command in list.Commands)
        {
            SetSwitches(command.State);
            if (command.State.Kind == DrawKind.Clear)
                Clear(command.Background);
            else if (command.State.Kind == DrawKind.Meshes)
                DrawMeshes(command, list.Views[command.State.View]);
            else
                DrawFlat(command, list.Views[command.State.View]);
        }
        // Scissoring also limits clears, so the last command's clip must not linger after the
        // list.
        Gl.Disable(Gl.ScissorTest);
    }

    public void EndFrame()
    {
        // Release sets the counter anew, so it starts over from there and does not run below zero.
        if (--framesToRelease == 0)
            Release(nextAfter: FramesBetweenReleases);
    }

    /// <summary>A release spares what was used since the one before, so it takes two with a whole frame between.</summary>
    public void ReleaseUnused() => Release(nextAfter: 2);

    void Release(int nextAfter)
    {
        textures.ReleaseUnused();
        geometries.ReleaseUnused();
        framesToRelease = nextAfter;
    }

    static void SetSwitches(in DrawState state)
    {
        Gl.Switch(Gl.DepthTest, state.TestsDepth);
        // A clear obeys the depth mask too; with the mask off, the old depths would survive it.
        Gl.DepthMask(Gl.Bool(state.WritesDepth || state.Kind == DrawKind.Clear));
        Gl.Switch(Gl.Blend, !state.WritesDepth);
        Gl.Switch(Gl.FaceCulling, state.Kind == DrawKind.Meshes);
        Gl.Switch(Gl.ScissorTest, state.Clip.HasValue);
        if (state.Clip is { } clip)
        {
            (Vector2 min, Vector2 max) = (Vector2.Round(clip.Min), Vector2.Round(clip.Max));
            // The edges are rounded, not the size, so neighbouring clips meet without a gap: 10.4
            // to 20.6 becomes 10 to 21, a width of 11.
            Gl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
        }
    }

    static void Clear(ColorBytes background)
    {
        // A background with alpha 0 clears the depth alone and keeps the picture. Any other alpha
        // paints fully opaque.
        byte paints = Gl.Bool(background.A > 0);
        Gl.ColorMask(paints, paints, paints, paints);
        Gl.ClearColor(background.R / 255f, background.G / 255f, background.B / 255f, 1);
        Gl.Clear(Gl.ColorBufferBit | Gl.DepthBufferBit);
        // SetSwitches does not touch the colour mask, so it has to be restored here.
        Gl.ColorMask(1, 1, 1, 1);
    }

    void UploadFlatVertices(ReadOnlySpan<FlatVertex> vertices)
    {
        // The attribute pointers are recorded in the bound vertex array and refer to the buffer
        // that Fill leaves bound, so both steps must precede them.
        Gl.BindVertexArray(flatArray);
        flatVertices.Fill(vertices);
        Attributes.Floats(0, 3, sizeof(FlatVertex), 0);
        Attributes.Bytes(1, sizeof(FlatVertex), 12);
        Attributes.Floats(2, 2, sizeof(FlatVertex), 16);
        Attributes.Floats(3, 1, sizeof(FlatVertex), 24);
    }

    void DrawMeshes(in DrawCommand command, in View view)
    {
        Stage.Material material = command.State.Material!;
        int picture = material.Picture is null ? 0 : material.PictureIsDecal ? 2 : 1;
        // A decal is shiny whatever the quality setting. A gloss of 0.4 with a plain picture picks
        // slot [1, 1] when shine is on, and [0, 1] when it is off.
        bool shiny = (Quality.HasShine && (material.Gloss > 0 || material.Rim > 0)) || picture == 2;
        GpuProgram program = meshPrograms[shiny ? 1 : 0, picture]
            ??= new GpuProgram("mesh.glsl", shiny ? "SHINY" : "", PictureFeatures[picture]);

        // Uniforms go to the current program, so this must precede SetMaterial.
        program.Use(view);
        program.SetMaterial(material);
        if (material.Picture is not null)
            textures[material.Picture.TextureAt(1)].Bind();
        geometries[command.State.Geometry!].Draw(instances, command.First, command.Count);
    }

    void DrawFlat(in DrawCommand command, in View view)
    {
        if (command.State.Kind == DrawKind.Glyphs)
        {
            glyphProgram.Use(view);
            glyphs.Bind();
        }
        else if (command.State.Texture == Texture.White)
        {
            // Plain white needs no texture, so none is uploaded or bound.
            plainProgram.Use(view);
        }
        else
        {
            pictureProgram.Use(view);
            textures[command.State.Texture!].Bind();
        }
        // A mesh command before this one leaves its geometry's array bound.
        Gl.BindVertexArray(flatArray);
        Gl.DrawArrays(Gl.Triangles, command.First, command.Count);
    }
}
