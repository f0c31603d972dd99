/*
 * Checks that RegularFile opens nothing but regular files, and that neither it nor
 * AtomicFile.Write can be made to wait by a named pipe, whose opening may block until another
 * program opens the other end. Whatever might block runs on a background thread that is joined
 * with a time limit, so a hang becomes a failed assertion. One test races a swapping thread
 * against thousands of opens, another goes through what can stand at a path, and the last puts a
 * pipe in a save's way through AtomicFile.BeforeStep. Pipes come from the C library's mkfifo, so
 * the tests need a Unix system.
 */
using System.Runtime.InteropServices;

namespace Brakmor.Tests;

public class RegularFileTests : EngineTest
{
    /// <summary>
    /// Enough rounds for the race to be met both ways; the test fails if the pipe or the file was
    /// never the one found.
    /// </summary>
    const int Rounds = 3000;
    const int SecondsAllowed = 30;

    static readonly byte[] Content = "whole"u8.ToArray();

    string FolderPath => Path.Combine(App.DataFolder, "swaps");

    /// <summary>What is done again and again while a named pipe and a file take turns at the path it opens.</summary>
    public static TheoryData<string> Doings => ["reading", "saving"];

    [Theory]
    [MemberData(nameof(Doings))]
    public void A_named_pipe_swapped_in_between_looking_and_opening_never_holds_it_up(string doing)
    {
        string path = Path.Combine(FolderPath, "file");
        // A read opens the path itself, but a save first opens its temporary file, so that is the
        // name the pipe has to turn up at.
        string swapped = doing == "reading" ? path : path + ".tmp";
        Directory.CreateDirectory(FolderPath);
        // The swapped name holds a file before either thread starts, so a first read cannot find
        // it missing.
        File.WriteAllBytes(swapped, Content);
        var done = new ManualResetEventSlim();
        (int opened, int refused) = (0, 0);
        (Exception? failure, Exception? swapFailure) = (null, null);
        // Exceptions are recorded inside the thread, because one that escaped from it would end
        // the whole test process. As a background thread it cannot keep that process alive either.
        var swapper = new Thread(() => swapFailure = Record.Exception(() => SwapUntil(done, swapped)))
        {
            IsBackground = true,
        };
        var doer = new Thread(() => failure = Record.Exception(() =>
        {
            for (int round = 0; round < Rounds; round++)
            {
                try
                {
                    // An open that succeeds must also give the right bytes; a wrong content is no
                    // IOException, so it leaves the loop and ends up in failure.
                    if (doing == "reading")
                        Assert.Equal(Content, ReadWhole(path));
                    else
                        AtomicFile.Write(path, Content);
                    opened++;
                }
                catch (IOException error) when (error is not FileNotFoundException)
                {
                    // Being refused because of the pipe is a proper outcome. A
                    // FileNotFoundException is not caught, as the swaps rename over the path and
                    // never leave it empty for a reader.
                    refused++;
                }
            }
        }))
        { IsBackground = true };

        swapper.Start();
        doer.Start();
        bool ended = doer.Join(TimeSpan.FromSeconds(SecondsAllowed));
        // Set whether or not the doer ended, since the swapper loops until then and the join below
        // has no time limit.
        done.Set();
        swapper.Join();

        // Comes first because a doer that still hangs has recorded no failure, and its counts are
        // not final.
        Assert.True(ended, $"The {doing} was held up by a named pipe.");
        Assert.Null(failure ?? swapFailure);
        // Without one of each the threads never met, and a pass would prove nothing.
        Assert.True(opened > 0 && refused > 0, $"{opened} opened and {refused} refused: the race was not run.");
    }

    /// <summary>
    /// How an open for reading and one for adding are refused, by what stands at the path: callers tell a missing file
    /// from one that cannot be opened for now by the type.
    /// </summary>
    public static TheoryData<string, Type, Type?> Refusals => new()
    {
        { "nothing", typeof(FileNotFoundException), null },
        { "nothing, in no folder", typeof(DirectoryNotFoundException), typeof(DirectoryNotFoundException) },
        { "a file where its folder should be", typeof(IOException), typeof(IOException) },
        { "a folder", typeof(NotARegularFileException), typeof(IOException) },
        { "a named pipe", typeof(NotARegularFileException), typeof(NotARegularFileException) },
        { "a link to a device", typeof(NotARegularFileException), typeof(NotARegularFileException) },
        { "a file another program holds for itself", typeof(IOException), typeof(IOException) },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Only_a_regular_file_that_nobody_holds_for_itself_is_opened(
        string standing, Type readingRefusal, Type? addingRefusal)
    {
        string path = Path.Combine(FolderPath, "file");
        using IDisposable? held = Put(standing, path);

        // Reading goes first because adding creates a missing file: for "nothing" the read must
        // fail before the second open, whose null refusal means that it succeeds. Types are
        // compared exactly, so a plain IOException does not pass for one of its subclasses.
        Assert.IsType(readingRefusal, Record.Exception(() => RegularFile.OpenRead(path).Dispose()));
        Assert.Equal(addingRefusal, Record.Exception(() => RegularFile.OpenAppend(path).Dispose())?.GetType());
    }

    [Fact]
    public void A_regular_file_opens_whole_for_reading_and_at_its_end_for_adding()
    {
        string path = Path.Combine(App.DataFolder, "file");
        File.WriteAllText(path, "one ");
        using (FileStream adding = RegularFile.OpenAppend(path))
            adding.Write("two"u8);

        using FileStream file = RegularFile.OpenRead(path);
        Assert.True(file.CanSeek && file.CanRead && !file.CanWrite);
        Assert.Equal("one two", new StreamReader(file).ReadToEnd());
        // Four bytes of "one " and three of "two": adding neither cut the file nor wrote over its
        // start.
        Assert.Equal(7, file.Length);
    }

    [Fact]
    public void A_named_pipe_put_where_a_save_is_staged_after_it_was_cleared_fails_that_save_and_not_the_next()
    {
        string path = Path.Combine(App.DataFolder, "file");
        AtomicFile.Write(path, "old"u8);
        AtomicFile.BeforeStep = (step, _) =>
        {
            // The pipe is made only while the temporary name is free, after any clearing, because
            // mkfifo fails on a name that exists.
            if (step == AtomicFile.Step.OpenTemporary && !Path.Exists(path + ".tmp"))
                MakePipe(path + ".tmp");
        };
        Exception? failure = null;
        var saver = new Thread(() => failure = Record.Exception(() => AtomicFile.Write(path, "new"u8)))
        {
            IsBackground = true,
        };

        saver.Start();
        Assert.True(saver.Join(TimeSpan.FromSeconds(SecondsAllowed)), "The save was held up by a named pipe.");
        Assert.IsAssignableFrom<IOException>(failure);
        // The refused save must not have touched the file it was to replace.
        Assert.Equal("old", File.ReadAllText(path));

        AtomicFile.BeforeStep = null;
        // The same save without the hook has to get past whatever the failed one left at the
        // temporary name.
        AtomicFile.Write(path, "new"u8);
        Assert.Equal("new", File.ReadAllText(path));
    }

    /// <summary>Until it is disposed, if anything holds what stands at the path.</summary>
    static IDisposable? Put(string standing, string path)
    {
        if (standing == "nothing, in no folder")
            return null;
        if (standing == "a file where its folder should be")
        {
            File.WriteAllText(Path.GetDirectoryName(path)!, "not a folder");
            return null;
        }
        // Reached by "nothing" as well, which matches no case below: its folder exists and only
        // the file is missing.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (standing)
        {
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a named pipe":
                MakePipe(path);
                break;
            case "a link to a device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a file another program holds for itself":
                File.WriteAllText(path, "held");
                // FileShare.None makes this stream the holder; the caller has to dispose it to let
                // the file go.
                return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        return null;
    }

    static byte[] ReadWhole(string path)
    {
        using FileStream file = RegularFile.OpenRead(path);
        byte[] content = new byte[file.Length];
        file.ReadExactly(content);
        return content;
    }

    /// <summary>A named pipe and a file take the path in turns, each renamed into place whole.</summary>
    void SwapUntil(ManualResetEventSlim done, string path)
    {
        string pipe = Path.Combine(FolderPath, "pipe");
        string file = Path.Combine(FolderPath, "regular");
        // Both are prepared under names of their own in the same folder and then renamed over the
        // path, so a reader meets a whole file or a pipe, never a gap or a half-written file. The
        // rename also frees the name "pipe" for the next MakePipe.
        while (!done.IsSet)
        {
            MakePipe(pipe);
            File.Move(pipe, path, overwrite: true);
            File.WriteAllBytes(file, Content);
            File.Move(file, path, overwrite: true);
        }
    }

    /// <summary>
    /// C# has no octal literals, so the mode is parsed: 600 in base 8 is 384, reading and writing
    /// for the owner alone. Zero means success; a taken name would fail the assertion.
    /// </summary>
    static void MakePipe(string path) => Assert.Equal(0, mkfifo(path, Convert.ToUInt32("600", 8)));

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
