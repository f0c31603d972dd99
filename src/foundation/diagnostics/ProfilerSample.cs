namespace Vantor.Util;

/// <summary>Marks sections worth measuring. No profiler listens, so the marks do nothing.</summary>
public static class ProfilerSample
{
    public static void BeginSample(string name) { }

    public static void BeginSample(string name, StageObject? targetObject) { }

    public static void EndSample() { }
}
