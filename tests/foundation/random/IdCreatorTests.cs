/*
 * Checks that ids combine a time period of 1000 seconds, ten instance bits and an index of chosen
 * length. Field values are read back by shifting, first with engine time, then with the device
 * clock once the host is disposed.
 */
using Vantor.Maths;

namespace Brakmor.Tests.Randomness;

public class IdCreatorTests : EngineTest
{
    [Fact]
    public void A_used_up_sequence_borrows_the_next_period_and_time_starts_a_new_one()
    {
        // Ten bits remain of the instance number, so 1029 becomes 5. One index bit allows two ids
        // per period, and the third borrows the next period.
        var creator = new IdCreator(instanceID: 1024 + 5, indexBitLength: 1);
        long[] ids = [creator.Create(), creator.Create(), creator.Create()];
        long period = ids[0] >> 11;

        Assert.Equal([(period, 5, 0), (period, 5, 1), (period + 1, 5, 0)], ids.Select(Fields));

        Host.Step(seconds: 3000);
        Assert.Equal((period + 3, 5, 0), Fields(creator.Create()));

        static (long, long, long) Fields(long id) => (id >> 11, id >> 1 & 1023, id & 1);
    }

    [Fact]
    public void Without_a_running_engine_ids_follow_the_device_clock()
    {
        var creator = new IdCreator(1);
        Host.Dispose();
        var epoch = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Local).ToUniversalTime();
        long period = (DateTime.UtcNow - epoch).Ticks / (1000 * TimeSpan.TicksPerSecond);

        long id = creator.Create();

        // The upper bound allows for a period ending between the two clock readings. By default
        // the index takes 16 of the 26 low bits.
        Assert.InRange(id >> 26, period, period + 1);
    }

    [Fact]
    public void Ids_are_unique_across_threads()
    {
        // Eight bits give 256 ids per period, so 20,000 ids force the threads to contend over
        // borrowing dozens of periods.
        var creator = new IdCreator(1, 8);
        long[] ids = new long[20_000];

        Parallel.For(0, ids.Length, index => ids[index] = creator.Create());

        Assert.Equal(ids.Length, ids.ToHashSet().Count);
    }
}
