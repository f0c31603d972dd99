/*
 * Pins the binary save format against two sample files and checks that bad input is refused
 * cheaply. The samples are loaded, written again from equal models and compared byte by byte, then
 * cut short, altered or inflated before being passed to DeSerializeFromBytes. Several tests
 * compare the thread's allocated bytes before and after, so a refusal that comes only after a
 * large allocation also fails.
 */
using System.Runtime.Serialization;
using GameSystems;
using Zel.Serialize;

namespace Brakmor.Tests.Serialization;

public class SaveFormatTests
{
    static readonly string EconomyFile = Repository.PathOf("tests/saves/EconomicSystem.data");
    static readonly string ProgressFile = Repository.PathOf("tests/saves/BrakmorSys.data");

    [Fact]
    public void Saves_of_earlier_versions_load()
    {
        EconomicModel economy = BinarySerializer.LoadData<EconomicModel>(EconomyFile)!;
        var progress = (BrakmorModel)BinarySerializer.LoadData(ProgressFile)!;

        Assert.Equal((1234.5, 7), (economy.Coin, economy.Diamond));
        Assert.Equal((12, 2), (progress.GameLevel, progress.streak_times));
        TankDB tank = progress.main_tank!;
        Assert.Equal((5, 4, 3), (tank.power_level, tank.attack_speed_level, tank.earning_level));
        Assert.Equal([120, 45.5, 300], progress.rewards.Select(reward => ((CoinReward)reward).Count));
    }

    [Fact]
    public void The_same_data_is_written_byte_for_byte_as_earlier_versions_wrote_it()
    {
        // Fields left out here keep their defaults and are still written, because only null fields
        // are skipped. A changed default or an added field that is not null would alter the bytes.
        var progress = new BrakmorModel
        {
            main_tank = new TankDB { power_level = 5, attack_speed_level = 4, earning_level = 3 },
            GameLevel = 12,
            streak_times = 2,
            rewards = { new CoinReward(120), new CoinReward(45.5), new CoinReward(300) },
        };
        var economy = new EconomicModel { Coin = 1234.5, Diamond = 7 };

        Assert.Equal(File.ReadAllBytes(ProgressFile), BinarySerializer.SerializeToBytes(progress));
        Assert.Equal(File.ReadAllBytes(EconomyFile), BinarySerializer.SerializeToBytes(economy));
    }

    [Fact]
    public void A_save_cut_short_at_any_byte_is_an_error()
    {
        byte[] whole = File.ReadAllBytes(ProgressFile);
        // Runs from the empty array up to one byte short of the whole file; each must give a
        // SerializationException and no other type.
        for (int length = 0; length < whole.Length; length++)
            Assert.Throws<SerializationException>(() => BinarySerializer.DeSerializeFromBytes(whole[..length]));
    }

    [Fact]
    public void A_damaged_byte_gives_an_error_or_a_usable_model_and_never_a_large_allocation()
    {
        byte[] whole = File.ReadAllBytes(ProgressFile);
        // One undamaged run first, so that the costs of first use are not charged to the first
        // damaged byte.
        BinarySerializer.DeSerializeFromBytes<BrakmorModel>(whole);
        foreach (int index in Enumerable.Range(0, whole.Length))
        {
            foreach (byte damage in new byte[] { 0, 1, 9, 14, 0x7f, 0xff })
            {
                byte[] damaged = [.. whole[..index], damage, .. whole[(index + 1)..]];
                long before = GC.GetAllocatedBytesForCurrentThread();

                // Copying the list also touches its entries, so a model whose list is broken
                // inside does not pass as usable. The list may be null after damage, hence the
                // null check.
                Exception? error = Record.Exception(
                    () => BinarySerializer.DeSerializeFromBytes<BrakmorModel>(damaged).rewards?.ToArray());

                // A null error means the damaged file still loaded. InvalidCastException is
                // allowed because an altered byte can yield an object that is not the expected
                // model.
                Assert.True(error is null or SerializationException or InvalidCastException, $"Byte {index}: {error}");
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
            }
        }
    }

    [Fact]
    public void A_reward_list_that_claims_far_more_entries_than_the_file_has_bytes_is_refused_unallocated()
    {
        // Shows that the rewritten file is valid in itself: 1024 slots still hold just three
        // rewards. The next one claims 4,194,304 slots, whose references alone would take far more
        // than the 1,000,000 bytes allowed.
        Assert.Equal(3, BinarySerializer.DeSerializeFromBytes<BrakmorModel>(WithRewardSlots(1024)).rewards.Count);
        byte[] forged = WithRewardSlots(1 << 22);
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<SerializationException>(() => BinarySerializer.DeSerializeFromBytes<BrakmorModel>(forged));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
    }

    /// <summary>The sample's list of three rewards in four slots, with more slots: the last null becomes a run.</summary>
    static byte[] WithRewardSlots(int slots)
    {
        const byte Null = 0x0a;
        const byte NullRun = 0x0e;
        byte[] whole = File.ReadAllBytes(ProgressFile);
        // A single-dimension array of rank 1, length 4, of a class.
        byte[] header = [0, .. BitConverter.GetBytes(1), .. BitConverter.GetBytes(4), 4];
        // The header is one byte, two four-byte numbers and one more byte, so the length starts 5
        // bytes in. This relies on the sample containing exactly that sequence.
        int length = whole.AsSpan().IndexOf(header) + 5;
        // Taken as the last byte of this value in the file, which holds only while the list's
        // empty slot is the last null written.
        int nulls = whole.AsSpan().LastIndexOf(Null);
        // Three slots hold rewards, so the run must cover the rest: 1024 slots need a run of 1021.
        // Both numbers have to change together for the file to stay consistent.
        return
        [
            .. whole[..length], .. BitConverter.GetBytes(slots), .. whole[(length + 4)..nulls],
            NullRun, .. BitConverter.GetBytes(slots - 3), .. whole[(nulls + 1)..],
        ];
    }

    [Fact]
    public void A_file_of_another_kind_is_refused()
    {
        // A StringBuilder can be written, but reading it back must fail even without a model type
        // being asked for.
        byte[] notAModel = BinarySerializer.SerializeToBytes(new System.Text.StringBuilder("x"));

        Assert.Throws<InvalidCastException>(() => BinarySerializer.LoadData<BrakmorModel>(EconomyFile));
        Assert.Throws<SerializationException>(() => BinarySerializer.DeSerializeFromBytes(notAModel));
    }

    /// <summary>
    /// A toolkit type is found under any library name that is not empty. Standard types, generic
    /// names and empty names give null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("Old, Version=9.0.0.0", "Zel.TextUtil", typeof(Zel.TextUtil))]
    [InlineData("Old", "System.String", null)]
    [InlineData("Old", "Zel.TextUtil[[System.String, Elsewhere]]", null)]
    [InlineData("", "Zel.TextUtil", null)]
    [InlineData("Old", "", null)]
    public void The_binder_finds_toolkit_types_whatever_library_was_stored(string library, string name, Type? found) =>
        Assert.Equal(found, BinarySerializer.Binder.BindToType(library, name));
}
