namespace Stage;

/// <summary>The unit meshes that any content can name; a file of the same name replaces one.</summary>
sealed class BuiltInContent : IContentSource
{
    static readonly Dictionary<string, string> Shapes = new()
    {
        ["Cube.xml"] = "<Box />",
        ["Sphere.xml"] = "<Sphere sides='24' />",
        ["Cylinder.xml"] = "<Cylinder sides='24' />",
        ["Quad.xml"] = "<Quad />",
    };

    public IEnumerable<string> Files => Shapes.Keys;

    public byte[] Read(string file) => System.Text.Encoding.UTF8.GetBytes($"<Mesh>{Shapes[file]}</Mesh>");
}
