using System.Diagnostics;
using System.IO.Pipes;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Brakmor.Desktop;

namespace Brakmor.Tests;

public class FailureReportTests
{
    const int DuplicateDescriptor = 0;

    [LinuxTheory]
    [InlineData("a terminal", true)]
    [InlineData("a file", true)]
    [InlineData("a pipe", true)]
    [InlineData("a pipe whose end to read from the game holds too", true)]
    [InlineData("a file to read from", false)]
    [InlineData("the null device", false)]
    [InlineData("a socket", false)]
    [InlineData("a closed descriptor", false)]
    [InlineData("the runtime's pipe's end to write on", false)]
    [InlineData("the runtime's pipe's end to read from", false)]
    public void Standard_error_is_taken_for_read_on_a_terminal_a_file_or_a_pipe_alone(string kind, bool read)
    {
        using var folder = new TemporaryFolder();
        using var pipe = new AnonymousPipeServerStream(PipeDirection.Out);
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        using Process reader = Process.Start(new ProcessStartInfo("cat") { RedirectStandardInput = true })!;
        File.WriteAllText(folder.PathOf("notes.txt"), "");
        using SafeHandle? opened = kind switch
        {
            "a terminal" => File.OpenHandle("/dev/ptmx", FileMode.Open, FileAccess.ReadWrite),
            "a file" => File.OpenHandle(folder.PathOf("errors.txt"), FileMode.Create, FileAccess.Write),
            "a file to read from" => File.OpenHandle(folder.PathOf("notes.txt"), FileMode.Open, FileAccess.Read),
            "the null device" => File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write),
            _ => null,
        };
        SafeHandle? descriptor = kind switch
        {
            "a pipe" => ((AnonymousPipeClientStream)reader.StandardInput.BaseStream).SafePipeHandle,
            // As a launcher may hand a pipe on: its end to read from stays open in this process as well.
            "a pipe whose end to read from the game holds too" => pipe.SafePipeHandle,
            "a socket" => socket.SafeHandle,
            // What a standard error that was closed at launch becomes, once the runtime has made a pipe of its own:
            // the end to write on where standard output was closed too, and the end to read from where it was not.
            "the runtime's pipe's end to write on" => pipe.SafePipeHandle,
            "the runtime's pipe's end to read from" => pipe.ClientSafePipeHandle,
            _ => opened,
        };

        // No process has as many descriptors as the largest number. Whatever was opened here, the runtime's pipe
        // included, bears the mark that closes it on exec; what a launcher hands on does not, so it is copied here
        // without the mark.
        bool given = descriptor is not null && !kind.StartsWith("the runtime's", StringComparison.Ordinal);
        int number = descriptor is null ? int.MaxValue : (int)descriptor.DangerousGetHandle();
        if (given)
            number = fcntl(number, DuplicateDescriptor, 0);
        try
        {
            Assert.Equal(read, FailureReport.IsRead(number));
        }
        finally
        {
            if (given)
                close(number);
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int fcntl(int descriptor, int command, int argument);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int descriptor);
}
