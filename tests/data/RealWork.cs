namespace Brakmor.Tests;

/// <summary>For tests that wait on sockets and files, which the host's clock does not drive.</summary>
static class RealWork
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static void StepUntil(this HeadlessHost host, Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            host.Step();
            return condition();
        },
        Patience));
}
