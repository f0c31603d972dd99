/*
 * Builds one shader variant from an embedded GLSL resource and feeds it its uniforms. The
 * constructor turns feature names into defines, has Link compile both stages from the same text,
 * and looks up the uniform locations once. For each draw Use must come first: it makes the program
 * current and sends the view if that changed, and SetMaterial then writes to whichever program is
 * current. Compile and Link both end in Check, which aborts with the driver's log on failure.
 */
using System.Text;

namespace Brakmor.Desktop;

/// <summary>One variant of a shader file, which holds both stages. A uniform that it lacks is ignored.</summary>
sealed unsafe class GpuProgram
{
    /// <summary>From the engine's depths of 0..1 to OpenGL's -1..1.</summary>
    static readonly Matrix4x4 ToGlDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    readonly uint program;
    /// <summary>
    /// A location is -1 where the variant has no such active uniform. OpenGL drops values sent to
    /// -1, so the setters need no tests.
    /// </summary>
    readonly int toClip, eye, toSun, sunColor, skyColor, groundColor, surface, mapping, coverage;
    View lastView;

    public GpuProgram(string file, params string[] features)
    {
        using var reader = new StreamReader(typeof(GpuProgram).Assembly.GetManifestResourceStream(file)!);
        // Empty names are left out, which lets a caller pass "" for a feature that is off.
        string source =
            string.Concat(features.Where(name => name != "").Select(name => $"#define {name}\n")) + reader.ReadToEnd();
        string variant = $"{file} {string.Join(' ', features)}".TrimEnd();
        // GLSL wants #version ahead of any other directive, so the feature defines follow it.
        // VARYING becomes "out" in the vertex stage and "in" in the fragment stage, so one
        // declaration can serve both.
        program = Link(
            $"#version 330\n#define VERTEX\n#define VARYING out\n{source}", $"#version 330\n#define VARYING in\n{source}",
            variant);

        (toClip, eye, toSun) = (Find("toClip"), Find("eye"), Find("toSun"));
        (sunColor, skyColor, groundColor) = (Find("sunColor"), Find("skyColor"), Find("groundColor"));
        (surface, mapping, coverage) = (Find("surface"), Find("mapping"), Find("coverage"));
    }

    /// <summary>Compiles and links the two stages; the driver's refusal ends the program with its reason.</summary>
    public static uint Link(string vertexSource, string fragmentSource, string name)
    {
        uint vertex = Compile(Gl.VertexShader, vertexSource, name);
        uint fragment = Compile(Gl.FragmentShader, fragmentSource, name);
        uint linked = Gl.CreateProgram();
        Gl.AttachShader(linked, vertex);
        Gl.AttachShader(linked, fragment);
        Gl.LinkProgram(linked);
        // An attached shader is only marked for deletion here; it lives on until the program lets
        // go of it.
        Gl.DeleteShader(vertex);
        Gl.DeleteShader(fragment);
        Check(linked, Gl.GetProgramiv, Gl.LinkStatus, Gl.GetProgramInfoLog, name);
        return linked;
    }

    public void Use(in View view)
    {
        Gl.UseProgram(program);
        // OpenGL keeps uniform values with their program, so each instance compares against the
        // view it was last given itself, not the last one drawn with.
        if (view == lastView)
            return;
        lastView = view;
        // The depth step comes last, in clip space: a depth of 0.25 becomes 2 * 0.25 - 1 = -0.5
        // after the division by w.
        SetMatrix(toClip, view.ToClip * ToGlDepth);
        Set(eye, view.Eye);
        Set(toSun, view.Lighting.ToSun);
        Set(sunColor, view.Lighting.Sun);
        Set(skyColor, view.Lighting.Sky);
        Set(groundColor, view.Lighting.Ground);
    }

    public void SetMaterial(Stage.Material material)
    {
        Gl.Uniform4f(surface, material.Gloss, material.Rim, material.Greyness, material.Unlit ? 1 : 0);
        (Vector2 scale, Vector2 offset) = (material.TextureScale, material.TextureOffset);
        Gl.Uniform4f(mapping, scale.X, scale.Y, offset.X, offset.Y);
        // Under the renderer's blend function, a source alpha of 0 adds the colour without dimming
        // what lies beneath, and an alpha of 1 replaces it.
        Gl.Uniform1f(coverage, material.Blend == Blend.Additive ? 0f : 1f);
    }

    /// <summary>
    /// The engine's matrices take a row of coordinates on their left; read column by column, as OpenGL reads, the
    /// same numbers make the matrix that takes a column on its right.
    /// </summary>
    public static void SetMatrix(int location, Matrix4x4 matrix) => Gl.UniformMatrix4fv(location, 1, 0, &matrix.M11);

    static void Set(int location, Vector3 value) => Gl.Uniform3f(location, value.X, value.Y, value.Z);

    static void Set(int location, Color light) => Gl.Uniform3f(location, light.R, light.G, light.B);

    public int Find(string uniform) => Find(program, uniform);

    public static int Find(uint program, string uniform)
    {
        // OpenGL reads the name up to a zero byte, which a C# string's bytes do not bring along.
        fixed (byte* name = Encoding.ASCII.GetBytes(uniform + "\0"))
            return Gl.GetUniformLocation(program, name);
    }

    static uint Compile(int stage, string source, string name)
    {
        uint shader = Gl.CreateShader(stage);
        byte[] text = Encoding.UTF8.GetBytes(source);
        fixed (byte* start = text)
        {
            byte* pointer = start;
            // The length counts UTF-8 bytes, not characters, and spares the text a closing zero.
            int length = text.Length;
            Gl.ShaderSource(shader, 1, &pointer, &length);
        }
        Gl.CompileShader(shader);
        Check(shader, Gl.GetShaderiv, Gl.CompileStatus, Gl.GetShaderInfoLog, name);
        return shader;
    }

    /// <summary>Ends the program with the driver's reason where a shader or a program was refused.</summary>
    static void Check(
        uint made, delegate* unmanaged<uint, int, int*, void> ask, int statusName,
        delegate* unmanaged<uint, int, int*, byte*, void> readLog, string name)
    {
        const int LogRoom = 2048;
        int status;
        ask(made, statusName, &status);
        if (status != 0)
            return;
        byte* log = stackalloc byte[LogRoom];
        int length;
        // The driver cuts a longer log to fit the buffer, and the length it gives back leaves out
        // the closing zero.
        readLog(made, LogRoom, &length, log);
        string reason = Encoding.UTF8.GetString(log, length).Trim();
        Program.Abort($"the graphics driver refused the shader {name}: {reason}");
    }
}
