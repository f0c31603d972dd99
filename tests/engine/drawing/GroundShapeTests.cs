/*
 * Checks flat ground patches and the shadows that shapes cast on the ground by measuring areas.
 * Compose builds a mesh from shape elements, and AreaFacingUp adds up the triangles of one colour
 * in it. A wrong outline, a gap, an overlap or a face turned down changes the sum.
 */
namespace Brakmor.Tests;

public class GroundShapeTests : EngineTest
{
    const string Block = "<Box position='0 1 0' size='1 2 1' />";

    /// <summary>
    /// The second square runs the other way round and must still face up. Its bands reach 0.5 and 1
    /// beyond the outline: 3 * 3 = 9 red, then 4 * 4 - 9 = 7 blue. Rounding cuts four corner
    /// triangles of 0.125 from 4, leaving 3.5.
    /// </summary>
    [Theory]
    [InlineData("rounding='0' points='0 0; 2 0; 2 1; 1 1; 1 2; 0 2' bands='red'", 3, 0)]
    [InlineData("rounding='0' points='0 0; 0 2; 2 2; 2 0' bands='0.5:red 1:blue'", 9, 7)]
    [InlineData("rounding='1' points='0 0; 2 0; 2 2; 0 2' bands='red'", 3.5, 0)]
    public void A_patch_faces_up_and_its_bands_lie_round_it(string attributes, double red, double blue)
    {
        Geometry patch = Compose($"<Patch {attributes} />");

        Assert.Equal(red, AreaFacingUp(patch, Color.Red), 0.001);
        Assert.Equal(blue, AreaFacingUp(patch, Color.Blue), 0.001);
    }

    /// <summary>
    /// The block is 2 high, so a slant of 0.5 moves its top by 1 and stretches the 1 by 1 footprint
    /// to 2.
    /// </summary>
    [Theory]
    [InlineData(Block, 2)]
    [InlineData("<Box size='1 2 1' />", 1.5)] // What is underground casts nothing.
    [InlineData("<Use mesh='Pair' scale='2' />", 16)] // Nor does the gap between two shapes.
    [InlineData("<Quad position='0 1 0' />", 0)]
    public void Each_shape_casts_its_own_shadow(string shape, double area)
    {
        AddContent("Pair.xml", $"<Mesh><Group position='3 0 0' mirrored='true'>{Block}</Group></Mesh>");

        // The first block stands outside Shadowed and must cast nothing; if it did, the red area
        // would grow.
        Geometry scene = Compose($"{Block}<Shadowed shade='red' slant='0.5 0'>{shape}</Shadowed>");

        Assert.Equal(area, AreaFacingUp(scene, Color.Red), 0.001);
    }

    static Geometry Compose(string shapes)
    {
        AddContent("Shape.xml", $"<Mesh>{shapes}</Mesh>");
        return ResourceStore.Load<Mesh>("Shape")!.Geometry;
    }

    /// <summary>
    /// The area is signed: triangles facing down subtract and upright ones add nothing. A
    /// triangle's colour is taken from its first vertex.
    /// </summary>
    static float AreaFacingUp(Geometry geometry, Color color) =>
        geometry.Indices.ToArray().Select(i => geometry.Vertices.Span[i]).Chunk(3)
            .Where(t => t[0].Color == (ColorBytes)color)
            .Sum(t => Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position).Y / 2);
}
