namespace Brakmor.Tests;

/// <summary>For code on the paths that run every frame.</summary>
public static class Garbage
{
    public static void AssertNoneOnceWarm(Action round, int rounds = 200)
    {
        Repeat();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Repeat();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Repeat()
        {
            for (int i = 0; i < rounds; i++)
                round();
        }
    }
}
