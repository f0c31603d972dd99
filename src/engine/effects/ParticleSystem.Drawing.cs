/*
 * Draws the live particles as quads, or as meshes once Mesh is set, and works out the bounds that
 * enclose them. Draw picks DrawPictures or DrawMeshes, and both walk the list that stepping and
 * emission fill and trim. SizeOf and ColorOf apply the over-life curves while drawing, so the
 * stored size and colour stay untouched. Only Rehearse alters the list.
 */
namespace Stage;

// How particles look.
public sealed partial class ParticleSystem
{
    // One raster for every size, so that all systems with the same sprite share a call.
    const float RasterScale = 2;

    /// <summary>Without a sprite or a mesh, a particle is a soft round dot.</summary>
    public Sprite? Sprite;

    /// <summary>Drawn lit and tumbling, in place of a sprite.</summary>
    public Mesh? Mesh;

    public ParticleFacing Facing;

    /// <summary>Multiplies the size, over a life of 0..1.</summary>
    public Curve? SizeOverLife;

    /// <summary>Multiplies the colour, over a life of 0..1.</summary>
    public ColorRamp? ColorOverLife;

    public override Bounds Bounds
    {
        get
        {
            Matrix4x4 toWorld = ParticlesToWorld;
            Bounds? all = null;
            foreach (ref Particle particle in Particles)
            {
                var size = new Vector3(SizeOf(particle) * WorldSize);
                var own = new Bounds(Vector3.Transform(particle.Position, toWorld), size);
                all = all?.Including(own) ?? own;
            }
            return all ?? new Bounds(Transform.Position, Vector3.Zero);
        }
    }

    protected internal override object? BatchKey => Mesh is null ? Texture : Mesh.Geometry;

    Texture Texture => Sprite?.TextureAt(RasterScale) ?? SoftDisc.Glow;

    /// <summary>
    /// World-space particles already hold world positions, so only their size still takes the
    /// object's scale, through WorldSize.
    /// </summary>
    Matrix4x4 ParticlesToWorld => WorldSpace ? Matrix4x4.Identity : Transform.ToWorld;

    /// <summary>
    /// The count is tested first, so an empty system skips the base check.
    /// </summary>
    protected internal override bool IsSeenBy(Camera camera) => Count > 0 && base.IsSeenBy(camera);

    protected internal override void Draw(DrawList list)
    {
        if (Mesh is null)
            DrawPictures(list);
        else if (Mesh.VertexCount > 0)
            DrawMeshes(list, Mesh);
    }

    internal override void Rehearse(DrawList list)
    {
        particles.Add(new Particle { Lifetime = 1, Color = Color, Axis = Vector3.Up });
        Draw(list);
        particles.Clear();
    }

    /// <summary>
    /// Flight.Carry keeps a particle only while Age &lt; Lifetime, so the division gives a fraction
    /// below 1. At age 0.5 of 2 the curve is read at 0.25.
    /// </summary>
    float SizeOf(in Particle particle) => particle.Size * (SizeOverLife?.Evaluate(particle.Age / particle.Lifetime) ?? 1);

    Color ColorOf(in Particle particle) =>
        ColorOverLife is null ? particle.Color : particle.Color * ColorOverLife.Evaluate(particle.Age / particle.Lifetime);

    void DrawMeshes(DrawList list, Mesh mesh)
    {
        (Matrix4x4 toWorld, float scale) = (ParticlesToWorld, WorldSize);
        foreach (ref Particle particle in Particles)
        {
            Matrix4x4 placement = Matrix4x4.CreateScale(SizeOf(particle) * scale)
                * Matrix4x4.CreateFromAxisAngle(particle.Axis, particle.Angle * Maths.ToRadians);
            // Set after scale and rotation, so neither moves the particle. The object's own
            // rotation shifts positions only, not the mesh's tumbling.
            placement.Translation = Vector3.Transform(particle.Position, toWorld);
            list.AddMesh(mesh, placement, ColorOf(particle), Material ?? Material.Default);
        }
    }

    void DrawPictures(DrawList list)
    {
        (Matrix4x4 toWorld, float scale, Texture texture) = (ParticlesToWorld, WorldSize, Texture);
        // Size is the width, so a 32 by 64 sprite gets 2 here and is drawn twice as tall as wide.
        float tallness = Sprite is null ? 1 : Sprite.Size.Y / Sprite.Size.X;
        (Vector3 right, Vector3 up) = Facing == ParticleFacing.Ground
            ? (Vector3.Right, Vector3.Forward)
            : (list.View.Right, list.View.Up);

        foreach (ref Particle particle in Particles)
        {
            float halfWidth = SizeOf(particle) * scale / 2;
            float halfHeight = halfWidth * tallness;
            (float sin, float cos) = MathF.SinCos(particle.Angle * Maths.ToRadians);
            // The two edge vectors are half extents turned together by the angle: at 90 degrees
            // the picture's right points along up, and its top along -right.
            list.AddQuad(
                texture,
                Vector3.Transform(particle.Position, toWorld),
                (right * cos + up * sin) * halfWidth,
                (up * cos - right * sin) * halfHeight,
                Rect.Unit,
                ColorOf(particle),
                Material);
        }
    }
}
