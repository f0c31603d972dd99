using System.Runtime.InteropServices;

namespace Brakmor.Tests;

/// <summary>
/// The test process's own environment, as the native libraries read it. The runtime keeps a copy of its own, which
/// the programs that a test starts are given, and a change to that copy never reaches a library loaded here.
/// </summary>
static class NativeEnvironment
{
    /// <summary>Sets the variable, or takes it away for null.</summary>
    public static void Set(string name, string? value) =>
        Assert.Equal(0, value is null ? unsetenv(name) : setenv(name, value, overwrite: 1));

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    static extern int unsetenv(string name);
}
