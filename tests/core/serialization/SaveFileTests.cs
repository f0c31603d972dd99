/*
 * Checks how saves reach the disk: missing files and folders, oversized files, background saves,
 * quitting and failed writes. Models go out through SaveToFile or SaveToFileAsync and are read
 * back through SavedCoins. AtomicFile.BeforeStep is the hook that lets a test hold up a write or
 * make it fail at a chosen step.
 */
using System.Runtime.Serialization;
using GameSystems;
using Zel.Serialize;

namespace Brakmor.Tests.Serialization;

public class SaveFileTests : EngineTest
{
    const string Name = "Wallet.data";

    static string Folder => Path.Combine(App.DataFolder, "not", "yet");

    static string SavePath => Path.Combine(Folder, Name);

    static double SavedCoins => BinarySerializer.LoadData<EconomicModel>(SavePath)!.Coin;

    [Fact]
    public async Task A_missing_file_is_no_error_and_a_missing_folder_is_made()
    {
        // A null model writes nothing and does not even create the folder.
        BinarySerializer.SaveToFile(null, Folder, Name);
        Assert.False(Directory.Exists(Folder));
        Assert.All([SavePath, "", null], path => Assert.Null(BinarySerializer.LoadData(path)));

        BinarySerializer.SaveToFile(new EconomicModel { Coin = 3 }, Folder, Name);

        Assert.Equal(3, (await BinarySerializer.LoadDataAsync<EconomicModel>(SavePath))!.Coin);
    }

    [Fact]
    public void A_file_far_larger_than_any_save_is_refused_before_it_is_read()
    {
        BinarySerializer.SaveToFile(new EconomicModel { Coin = 3 }, Folder, Name);
        using (var file = new FileStream(SavePath, FileMode.Open))
            file.SetLength(200 << 20);
        // Counts this thread's allocations only, so work on other threads does not disturb the
        // limit. Reading the file, now 200 × 1,048,576 bytes long, would go far past it.
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<SerializationException>(() => SavedCoins);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
    }

    [Fact]
    public void Background_saves_keep_their_order_and_the_state_at_the_call()
    {
        using var disk = new ManualResetEventSlim();
        AtomicFile.BeforeStep = (_, _) => disk.Wait();
        var wallet = new EconomicModel();

        // The same wallet is changed while the writer is held back, and the loop leaves it at 21.
        // Loading 20 therefore needs each save to capture its state at the call, and the load to
        // wait for the queued ones.
        for (wallet.Coin = 1; wallet.Coin <= 20; wallet.Coin++)
            BinarySerializer.SaveToFileAsync(wallet, Folder, Name);
        disk.Set();

        Assert.Equal(20, SavedCoins);
    }

    [Fact]
    public void Quitting_waits_for_the_last_save_in_every_launch()
    {
        for (int launch = 1; launch <= 2; launch++)
        {
            using var quitting = new ManualResetEventSlim();
            App.Exiting += quitting.Set;
            // Holds the write until Exiting is raised, so the save cannot be finished before
            // quitting starts.
            AtomicFile.BeforeStep = (_, _) => quitting.Wait();
            BinarySerializer.SaveToFileAsync(new EconomicModel { Coin = launch }, Folder, Name);

            Relaunch();

            // Reads the bytes directly, because LoadData could wait for a pending save and hide
            // that quitting did not.
            byte[] onDisk = File.ReadAllBytes(SavePath);
            Assert.Equal(launch, BinarySerializer.DeSerializeFromBytes<EconomicModel>(onDisk).Coin);
        }
    }

    [Fact]
    public void A_failed_save_is_reported_keeps_the_old_file_and_blocks_no_later_one()
    {
        BinarySerializer.SaveToFile(new EconomicModel { Coin = 1 }, Folder, Name);
        AtomicFile.BeforeStep = (step, _) =>
        {
            if (step == AtomicFile.Step.Flush)
                throw new IOException("disk full");
        };

        BinarySerializer.SaveToFileAsync(new EconomicModel { Coin = 2 }, Folder, Name);
        // This class is not marked Serializable, so this save fails on its data and not on the
        // disk. Both background failures are reported to the host, while the direct save below
        // throws to its caller and is not counted.
        BinarySerializer.SaveToFileAsync(this, Folder, Name);
        Assert.Throws<IOException>(() => BinarySerializer.SaveToFile(new EconomicModel { Coin = 3 }, Folder, Name));

        Assert.Equal(1, SavedCoins);
        Assert.Equal(2, Host.TakeErrors().Count(error => error.ToString().Contains("Wallet.data could not be saved")));

        AtomicFile.BeforeStep = null;
        BinarySerializer.SaveToFileAsync(new EconomicModel { Coin = 4 }, Folder, Name);
        Assert.Equal(4, SavedCoins);
    }
}
