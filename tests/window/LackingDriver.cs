using System.Diagnostics;
using System.Reflection;
using System.Text;
using Brakmor.Desktop;
using SDL;

namespace Brakmor.Tests;

/// <summary>
/// Opens the window with a graphics driver that lacks one OpenGL function, in a process of its own that is given the
/// display, so that the libraries' state and the environment of the tests stay as they were.
/// </summary>
static class LackingDriver
{
    /// <summary>What opening the window tells: its error, or "opened".</summary>
    public static string Open(string display, string lacking)
    {
        string tests = Assembly.GetExecutingAssembly().Location;
        string host = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? Environment.ProcessPath!
            : "dotnet";
        using Process opening = Shell.Start(display, host, "exec", tests, lacking);
        Task<string> errors = opening.StandardError.ReadToEndAsync();
        string told = opening.StandardOutput.ReadToEnd();
        opening.WaitForExit();
        Assert.True(opening.ExitCode == 0, $"The window's process failed: {errors.Result}");
        return told;
    }

    /// <summary>The entry of the tests' assembly, which the process above runs.</summary>
    static int Main(string[] arguments)
    {
        string lacking = arguments[0];
        try
        {
            using var window = new Window("Brakmor", name => name == lacking ? 0 : SDL3.SDL_GL_GetProcAddress(name));
            Console.Write("opened");
        }
        catch (WindowException error)
        {
            Console.Write(error.Message);
        }
        finally
        {
            SDL3.SDL_Quit();
        }
        return 0;
    }
}
