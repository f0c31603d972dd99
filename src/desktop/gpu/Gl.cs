/*
 * Binds the OpenGL driver to static function pointers that the renderer calls directly. The
 * pointers are null until Load has run, so it must come before any call through them, including
 * those made by the helpers at the end. Load finds the functions by reflection over the public
 * fields, so a new one needs only a field with the right name and signature. Nothing checks the
 * signature against the driver's.
 */
using System.Reflection;

namespace Brakmor.Desktop;

/// <summary>
/// The OpenGL 3.3 functions and constants that the renderer uses, looked up once in the window's context. A field is
/// the function of its name with "gl" in front.
/// </summary>
static unsafe class Gl
{
    /// <summary>
    /// The constants are int, as are the parameters that take them below, so the compiler cannot
    /// tell one kind from another: a texture filter passed as a buffer target still compiles.
    /// </summary>
    public const int Triangles = 0x0004;
    public const int Front = 0x0404;
    public const int Back = 0x0405;
    public const int FaceCulling = 0x0B44;
    public const int DepthTest = 0x0B71;
    public const int Blend = 0x0BE2;
    public const int ScissorTest = 0x0C11;
    /// <summary>
    /// By default OpenGL takes each row of pixels to start at a multiple of 4 bytes. Tightly packed
    /// rows of another length need this set to 1: a one-byte-per-pixel image 5 wide would otherwise
    /// be read 8 bytes a row. PackAlignment does the same for ReadPixels.
    /// </summary>
    public const int UnpackAlignment = 0x0CF5;
    public const int PackAlignment = 0x0D05;
    public const int Texture2D = 0x0DE1;
    public const int UnsignedByte = 0x1401;
    public const int UnsignedShort = 0x1403;
    public const int Float = 0x1406;
    public const int Red = 0x1903;
    public const int Rgba = 0x1908;
    public const int Vendor = 0x1F00;
    public const int Renderer = 0x1F01;
    public const int Version = 0x1F02;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    /// <summary>
    /// The two mipmap filters are valid only for TextureMinFilter; TextureMagFilter takes Nearest
    /// or Linear.
    /// </summary>
    public const int NearestMipmapNearest = 0x2700;
    public const int LinearMipmapNearest = 0x2701;
    public const int TextureMagFilter = 0x2800;
    public const int TextureMinFilter = 0x2801;
    public const int TextureWrapS = 0x2802;
    public const int TextureWrapT = 0x2803;
    public const int Repeat = 0x2901;
    /// <summary>
    /// As blend factors, One with OneMinusSrcAlpha suits colours already multiplied by their alpha:
    /// source 0.5 at alpha 0.5 over 1.0 gives 0.5 + 1.0 * 0.5 = 1.0.
    /// </summary>
    public const int One = 1;
    public const int OneMinusSrcAlpha = 0x0303;
    public const int Lequal = 0x0203;
    public const int ColorBufferBit = 0x4000;
    public const int DepthBufferBit = 0x0100;
    public const int FuncAdd = 0x8006;
    public const int ClampToEdge = 0x812F;
    /// <summary>
    /// With a mipmap filter, a texture whose chain stops short of 1 x 1 is incomplete unless this
    /// names its last level.
    /// </summary>
    public const int TextureMaxLevel = 0x813D;
    public const int DepthComponent24 = 0x81A6;
    public const int R8 = 0x8229;
    public const int Rgba8 = 0x8058;
    public const int ArrayBuffer = 0x8892;
    public const int ElementArrayBuffer = 0x8893;
    public const int StaticDraw = 0x88E4;
    public const int DynamicDraw = 0x88E8;
    public const int FragmentShader = 0x8B30;
    public const int VertexShader = 0x8B31;
    public const int CompileStatus = 0x8B81;
    public const int LinkStatus = 0x8B82;
    public const int Framebuffer = 0x8D40;
    public const int Renderbuffer = 0x8D41;
    public const int ColorAttachment0 = 0x8CE0;
    public const int DepthAttachment = 0x8D00;

    // The functions are set by Load, which finds them by name.
#pragma warning disable CS0649
    public static delegate* unmanaged<int, int, int, int, void> Viewport;
    public static delegate* unmanaged<int, void> Enable;
    public static delegate* unmanaged<int, void> Disable;
    public static delegate* unmanaged<int, int, void> BlendFunc;
    public static delegate* unmanaged<int, void> BlendEquation;
    public static delegate* unmanaged<int, void> CullFace;
    public static delegate* unmanaged<int, void> DepthFunc;
    /// <summary>
    /// The mask governs Clear too: while it is off, clearing leaves the depth buffer as it was.
    /// </summary>
    public static delegate* unmanaged<byte, void> DepthMask;
    public static delegate* unmanaged<byte, byte, byte, byte, void> ColorMask;
    public static delegate* unmanaged<int, int, int, int, void> Scissor;
    public static delegate* unmanaged<float, float, float, float, void> ClearColor;
    /// <summary>
    /// Clears only inside the scissor box while ScissorTest is on, and only the channels that
    /// ColorMask lets through.
    /// </summary>
    public static delegate* unmanaged<int, void> Clear;
    public static delegate* unmanaged<int, int, void> PixelStorei;
    public static delegate* unmanaged<int, nint> GetString;

    public static delegate* unmanaged<int, uint*, void> GenVertexArrays;
    public static delegate* unmanaged<uint, void> BindVertexArray;
    public static delegate* unmanaged<int, uint*, void> DeleteVertexArrays;
    public static delegate* unmanaged<int, uint*, void> GenBuffers;
    public static delegate* unmanaged<int, uint, void> BindBuffer;
    /// <summary>
    /// The size is in bytes. A null pointer for the data reserves the storage without filling it.
    /// </summary>
    public static delegate* unmanaged<int, nint, void*, int, void> BufferData;
    public static delegate* unmanaged<int, nint, nint, void*, void> BufferSubData;
    public static delegate* unmanaged<int, uint*, void> DeleteBuffers;
    /// <summary>
    /// The last argument is a byte offset into the buffer bound to ArrayBuffer at the time of the
    /// call, hence nint and not a pointer; bind that buffer first. The byte before the stride asks
    /// for whole numbers to be normalised, so that an unsigned byte of 255 arrives as 1.0.
    /// </summary>
    public static delegate* unmanaged<uint, int, int, byte, int, nint, void> VertexAttribPointer;
    public static delegate* unmanaged<uint, void> EnableVertexAttribArray;
    /// <summary>
    /// A divisor of 0 advances the attribute for each vertex, 1 for each instance.
    /// </summary>
    public static delegate* unmanaged<uint, uint, void> VertexAttribDivisor;
    public static delegate* unmanaged<int, int, int, void> DrawArrays;
    public static delegate* unmanaged<int, int, int, int, void> DrawArraysInstanced;
    /// <summary>
    /// The nint is a byte offset into the bound index buffer, not an index: with UnsignedShort
    /// indices, starting at index 6 means passing 12.
    /// </summary>
    public static delegate* unmanaged<int, int, int, nint, int, void> DrawElementsInstanced;
    public static delegate* unmanaged<int, int, int, nint, void> DrawElements;

    public static delegate* unmanaged<int, uint> CreateShader;
    public static delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource;
    public static delegate* unmanaged<uint, void> CompileShader;
    public static delegate* unmanaged<uint, int, int*, void> GetShaderiv;
    public static delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog;
    public static delegate* unmanaged<uint, void> DeleteShader;
    public static delegate* unmanaged<uint> CreateProgram;
    public static delegate* unmanaged<uint, uint, void> AttachShader;
    public static delegate* unmanaged<uint, void> LinkProgram;
    public static delegate* unmanaged<uint, int, int*, void> GetProgramiv;
    public static delegate* unmanaged<uint, int, int*, byte*, void> GetProgramInfoLog;
    public static delegate* unmanaged<uint, void> UseProgram;
    /// <summary>
    /// Gives -1 for a uniform that the linked program does not use; the Uniform calls ignore that
    /// location without an error.
    /// </summary>
    public static delegate* unmanaged<uint, byte*, int> GetUniformLocation;
    /// <summary>
    /// The Uniform calls act on the program last given to UseProgram, so that must come first.
    /// </summary>
    public static delegate* unmanaged<int, int, byte, float*, void> UniformMatrix4fv;
    public static delegate* unmanaged<int, float, float, float, void> Uniform3f;
    public static delegate* unmanaged<int, float, float, float, float, void> Uniform4f;
    public static delegate* unmanaged<int, float, void> Uniform1f;

    public static delegate* unmanaged<int, uint*, void> GenTextures;
    public static delegate* unmanaged<int, uint, void> BindTexture;
    public static delegate* unmanaged<int, uint*, void> DeleteTextures;
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D;
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D;
    public static delegate* unmanaged<int, int, int, void> TexParameteri;
    /// <summary>
    /// Rows come bottom first, since OpenGL's origin is the lower left corner.
    /// </summary>
    public static delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels;

    public static delegate* unmanaged<int, uint*, void> GenFramebuffers;
    public static delegate* unmanaged<int, uint, void> BindFramebuffer;
    public static delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
    public static delegate* unmanaged<int, int, int, uint, int, void> FramebufferTexture2D;
    public static delegate* unmanaged<int, uint*, void> GenRenderbuffers;
    public static delegate* unmanaged<int, uint, void> BindRenderbuffer;
    public static delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
    public static delegate* unmanaged<int, int, int, int, void> RenderbufferStorage;
    public static delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer;
#pragma warning restore CS0649

    /// <summary>Looks every function up; the context must be current. Throws for one that the driver lacks.</summary>
    public static void Load(Func<string, nint> find)
    {
        foreach (FieldInfo field in typeof(Gl).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // Constants are public static fields as well, and are passed over here because their
            // type is int.
            if (!field.FieldType.IsFunctionPointer)
                continue;
            // The match is exact, case included, so renaming a field changes which function is
            // looked up: GenBuffers finds glGenBuffers.
            string name = "gl" + field.Name;
            nint address = find(name);
            // Stopping here names the missing function; a call through a null pointer later would
            // bring the process down without saying which.
            if (address == 0)
                throw new InvalidOperationException($"the graphics driver lacks {name}");
            field.SetValue(null, address);
        }
    }

    /// <summary>
    /// OpenGL's boolean is a single byte, and the signatures above take it as such, so a C# bool
    /// has to be converted.
    /// </summary>
    public static byte Bool(bool value) => value ? (byte)1 : (byte)0;

    /// <summary>
    /// Works with the Gen functions, which share this signature, as in Make(GenBuffers). Shaders
    /// and programs come from CreateShader and CreateProgram instead.
    /// </summary>
    public static uint Make(delegate* unmanaged<int, uint*, void> generate)
    {
        uint name;
        generate(1, &name);
        return name;
    }

    /// <summary>
    /// Zero stands for nothing made, so a name that was never filled may be passed. The name
    /// arrives as a copy: the caller's variable keeps the old number, which the driver may give out
    /// again, so it should be reset if it lives on.
    /// </summary>
    public static void Free(delegate* unmanaged<int, uint*, void> delete, uint name)
    {
        if (name != 0)
            delete(1, &name);
    }

    /// <summary>
    /// The setting belongs to the context and stays until it is switched again, so it carries over
    /// to later draws.
    /// </summary>
    public static void Switch(int capability, bool on)
    {
        if (on)
            Enable(capability);
        else
            Disable(capability);
    }

    /// <summary>
    /// The driver owns the text behind the pointer, so it is copied and not freed. The result is
    /// null when the driver returns no text, as for a name it does not know.
    /// </summary>
    public static string? Text(int name) => System.Runtime.InteropServices.Marshal.PtrToStringUTF8(GetString(name));
}
