using Raylib_cs;

namespace Brakmor.Desktop;

/// <summary>One variant of a shader file, which holds both stages. A uniform that it lacks is ignored.</summary>
sealed unsafe class GpuProgram
{
    /// <summary>From the engine's depths of 0..1 to OpenGL's -1..1.</summary>
    static readonly Matrix4x4 ToGlDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    readonly Shader shader;
    readonly int toClip, eye, toSun, sunColor, skyColor, groundColor, surface, mapping, coverage;
    View lastView;

    public GpuProgram(string file, params string[] features)
    {
        using var reader = new StreamReader(typeof(GpuProgram).Assembly.GetManifestResourceStream(file)!);
        string source =
            string.Concat(features.Where(name => name != "").Select(name => $"#define {name}\n")) + reader.ReadToEnd();
        shader = Raylib.LoadShaderFromMemory(
            $"#version 330\n#define VERTEX\n#define VARYING out\n{source}",
            $"#version 330\n#define VARYING in\n{source}");
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            Program.Abort($"the graphics driver refused the shader {file} {string.Join(' ', features)}");

        (toClip, eye, toSun) = (Find("toClip"), Find("eye"), Find("toSun"));
        (sunColor, skyColor, groundColor) = (Find("sunColor"), Find("skyColor"), Find("groundColor"));
        (surface, mapping, coverage) = (Find("surface"), Find("mapping"), Find("coverage"));
    }

    public void Use(in View view)
    {
        Rlgl.EnableShader(shader.Id);
        if (view == lastView)
            return;
        lastView = view;
        Rlgl.SetUniformMatrix(toClip, Matrix4x4.Transpose(view.ToClip * ToGlDepth));
        Set(eye, view.Eye, ShaderUniformDataType.Vec3);
        Set(toSun, view.Lighting.ToSun, ShaderUniformDataType.Vec3);
        Set(sunColor, view.Lighting.Sun, ShaderUniformDataType.Vec3);
        Set(skyColor, view.Lighting.Sky, ShaderUniformDataType.Vec3);
        Set(groundColor, view.Lighting.Ground, ShaderUniformDataType.Vec3);
    }

    public void SetMaterial(Stage.Material material)
    {
        Set(surface, new Vector4(material.Gloss, material.Rim, material.Greyness, material.Unlit ? 1 : 0),
            ShaderUniformDataType.Vec4);
        Set(mapping, new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y),
            ShaderUniformDataType.Vec4);
        Set(coverage, material.Blend == Blend.Additive ? 0f : 1f, ShaderUniformDataType.Float);
    }

    static void Set<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged =>
        Rlgl.SetUniform(location, &value, (int)type, 1);

    int Find(string uniform) => Raylib.GetShaderLocation(shader, uniform);
}
