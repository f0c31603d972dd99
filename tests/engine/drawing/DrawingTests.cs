/*
 * Checks what is drawn without a screen. Some tests spawn a scene and read the DrawList from
 * Host.DrawFrame, looking at its commands, instances and lighting; others go straight to meshes,
 * cameras, text layout or sprite textures and verify the geometry or pixels by calculation.
 * Numbers are compared with a tolerance where rounding or a shape made of flat facets makes an
 * exact match impossible.
 */
namespace Brakmor.Tests;

public class DrawingTests : EngineTest
{
    [Fact]
    public void Solid_meshes_are_batched_first_and_see_through_ones_follow_from_far_to_near()
    {
        // The spheres at 2 and 9 are see-through because of their halved colour, the cubes at 3
        // and 5 are solid. The four are listed in mixed order so that neither grouping nor sorting
        // can come out right by chance.
        Spawn("""
            <Object>
              <Camera />
              <Object position="0 0 2"><MeshRenderer mesh="Sphere" color="red*0.5" /></Object>
              <Object position="0 0 3"><MeshRenderer mesh="Cube" /></Object>
              <Object position="0 0 9"><MeshRenderer mesh="Sphere" color="blue*0.5" /></Object>
              <Object position="0 0 5"><MeshRenderer mesh="Cube" /></Object>
            </Object>
            """);

        DrawList frame = Host.DrawFrame();

        Assert.Equal(
            [(DrawKind.Clear, false, 0), (DrawKind.Meshes, true, 2), (DrawKind.Meshes, false, 2)],
            frame.Commands.ToArray().Select(command => (command.State.Kind, command.State.WritesDepth, command.Count)));
        // First the solid pair, then the see-through pair from the far one to the near one, since
        // blending needs what lies behind to be drawn already.
        Assert.Equal([3, 5, 9, 2], frame.Instances.ToArray().Select(instance => instance.ToWorld.Translation.Z));
    }

    [Fact]
    public void The_earlier_sun_shines_again_when_a_later_one_goes()
    {
        Spawn("""<Object><Sunlight color="red" /></Object>""");
        SceneObject later = Spawn("""<Object><Sunlight color="blue" /></Object>""");
        Assert.Equal(Color.Blue, Host.DrawFrame().Views[0].Lighting.Sun);

        // While both are active the later sun wins; switching it off must bring the earlier one
        // back, not leave the scene without light.
        later.Active = false;

        Assert.Equal(Color.Red, Host.DrawFrame().Views[0].Lighting.Sun);
    }

    [Fact]
    public void Recolouring_one_renderers_mesh_leaves_the_shared_one_alone()
    {
        MeshRenderer renderer = Spawn("""<Object><MeshRenderer mesh="Cube" /></Object>""").Find<MeshRenderer>()!;
        // Reading OwnMesh gives this renderer a mesh of its own, so the recolouring below does not
        // touch the shared Cube, which stays white.
        Color[] colors = [.. Enumerable.Repeat(Color.Red, renderer.OwnMesh.VertexCount)];

        renderer.OwnMesh.SetColors(colors);
        Assert.Equal(Color.Red, renderer.Mesh!.ColorAt(1));
        // The same array is changed and handed over a second time, and the new colour must show
        // although the array object is the one already passed.
        colors[0] = Color.Blue;
        renderer.OwnMesh.SetColors(colors);

        Assert.Equal((Color.Blue, Color.Red), (renderer.Mesh.ColorAt(0), renderer.Mesh.ColorAt(1)));
        Assert.Equal(Color.White, ResourceStore.Load<Mesh>("Cube")!.ColorAt(0));
        // A copy shares the geometry object instead of duplicating its vertices.
        Assert.Same(renderer.Mesh.Geometry, renderer.Mesh.Copy().Geometry);
    }

    /// <summary>
    /// The volumes follow from the sizes: a cone of radius 1 and height 3 has pi, the torus 2 * pi²
    /// * 1 * 0.5² = 4.93. The L of the prism has area 3, and its mirrored copy brings the total to
    /// 6.
    /// </summary>
    [Theory]
    [InlineData("<Box size='1 2 3' />", 6)]
    [InlineData("<Box size='2' bevel='0.01' corner='0.02' cornerSides='3' />", 8)]
    [InlineData("<Sphere radius='1' sides='64' faceted='true' />", 4.19)]
    [InlineData("<Cylinder radius='1' topRadius='0' height='3' sides='64' />", 3.14)]
    [InlineData("<Torus radius='1' thickness='0.5' sides='64' rings='64' />", 4.93)]
    [InlineData("<Prism points='0 0; 2 0; 2 1; 1 1; 1 2; 0 2' position='5 0 0' mirrored='true' />", 6)]
    public void Shapes_are_closed_and_face_outwards(string shape, double volume)
    {
        AddContent("Shape.xml", $"<Mesh>{shape}</Mesh>");
        Geometry geometry = ResourceStore.Load<Mesh>("Shape")!.Geometry;
        MeshVertex[][] triangles = [.. geometry.Indices.ToArray().Select(i => geometry.Vertices.Span[i]).Chunk(3)];

        // Each triangle spans a signed tetrahedron with the origin, and Area is twice the
        // triangle's area vector, hence the division by 6. The sum is the volume if the surface is
        // closed and wound outwards; a hole or a flipped face changes it.
        Assert.Equal(volume, triangles.Sum(t => Vector3.Dot(t[0].Position, Area(t))) / 6, 0.03);
        // The volume says nothing of the stored normals, so each is compared with its triangle's
        // winding.
        Assert.All(triangles, t => Assert.True(Vector3.Dot(t[0].Normal, Area(t)) > 0));

        static Vector3 Area(MeshVertex[] t) =>
            Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position);
    }

    [Fact]
    public void A_camera_projects_to_the_screen_and_back()
    {
        // From 10 up and 10 back, a pitch of 45 degrees aims the camera exactly at the origin,
        // which must therefore fall on the middle of the screen.
        Camera camera = Spawn("""<Object position="0 10 -10" rotation="45 0 0"><Camera /></Object>""").Find<Camera>()!;
        var point = new Vector3(2, 0, 3);

        Vector3 pixel = camera.WorldToScreen(point);

        Near.Equal(Display.Size / 2, camera.WorldToScreen(Vector3.Zero).XY, 0.01f);
        // The point lies to the right of the origin and further away, and pixel Y grows upwards,
        // so both coordinates exceed the middle.
        Assert.True(pixel.X > Display.Width / 2f && pixel.Y > Display.Height / 2f);
        // The way back works because the pixel's Z carries the depth.
        Near.Equal(point, camera.ScreenToWorld(pixel));
        Assert.True(camera.Sees(new Bounds(point, Vector3.One)));
        Assert.False(camera.Sees(new Bounds(point * 20, Vector3.One)));
    }

    [Fact]
    public void Text_is_one_quad_a_character_coloured_by_its_tags()
    {
        var mesh = new VertexMesh();

        TextLayout.Build(
            "a <color=red>中<b>b</b></color><x>", new TextStyle(20, Color.White), new Rect(0, 0, 500, 50), mesh);

        // Six quads: a, the two red characters, and the three of "<x>", which is no known tag and
        // is shown as written. The space gets no quad.
        Assert.Equal(
            [Color.White, Color.Red, Color.Red, Color.White, Color.White, Color.White],
            mesh.Vertices.Chunk(4).Select(quad => quad[0].Color));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Text_shrinks_to_fit_its_box(bool wraps)
    {
        var box = new Rect(10, 10, 120, 60);

        Rect area = TextLayout.Build(
            "far too many words for this box", new TextStyle(40, Color.White, Wraps: wraps), box, new VertexMesh());

        // The upper limits are the box with a little room for rounding; the lower ones catch text
        // that was shrunk further than needed.
        Assert.InRange(area.Width, 80, 120.01f);
        Assert.InRange(area.Height, wraps ? 30 : 5, wraps ? 60.01f : 15);
        Near.Equal(box.Center, area.Center, 0.01f);
    }

    [Fact]
    public void A_vector_sprite_is_painted_upright_at_the_scale_asked()
    {
        AddContent("Flag.xml", """<Sprite size="10 10"><RoundRect rect="0 0 10 5" fill="red" /></Sprite>""");

        Texture texture = Texture.Decode(ResourceStore.Load<Sprite>("Flag")!.TextureAt(4).ToPng());

        // The rectangle covers Y 0 to 5 of 10, yet row 35 of 40 is red and row 5 is clear: sprite
        // and texture count Y from opposite ends.
        Assert.Equal((40, Color.Red, 0), (texture.Width, texture[20, 35], texture[20, 5].A));
    }
}
