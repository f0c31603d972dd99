using System.Diagnostics;
using System.IO.Pipes;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Brakmor.Desktop;

namespace Brakmor.Tests;

public class FailureReportTests
{
    [LinuxTheory]
    [InlineData("a terminal", true)]
    [InlineData("a file", true)]
    [InlineData("a pipe", true)]
    [InlineData("a pipe that this process reads itself", false)]
    [InlineData("the null device", false)]
    [InlineData("a socket", false)]
    [InlineData("a closed descriptor", false)]
    [InlineData("a pipe's end to read from", false)]
    public void Standard_error_is_taken_for_read_on_a_terminal_a_file_or_a_pipe_alone(string kind, bool read)
    {
        using var folder = new TemporaryFolder();
        using var pipe = new AnonymousPipeServerStream(PipeDirection.Out);
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        using Process reader = Process.Start(new ProcessStartInfo("cat") { RedirectStandardInput = true })!;
        using SafeHandle? opened = kind switch
        {
            "a terminal" => File.OpenHandle("/dev/ptmx", FileMode.Open, FileAccess.ReadWrite),
            "a file" => File.OpenHandle(folder.PathOf("errors.txt"), FileMode.Create, FileAccess.Write),
            "the null device" => File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write),
            _ => null,
        };
        SafeHandle? descriptor = kind switch
        {
            "a pipe" => ((AnonymousPipeClientStream)reader.StandardInput.BaseStream).SafePipeHandle,
            // What a standard error that was closed at launch with standard output becomes: the runtime's pipe.
            "a pipe that this process reads itself" => pipe.SafePipeHandle,
            // What a standard error that was closed at launch becomes, once the runtime has made a pipe of its own.
            "a pipe's end to read from" => pipe.ClientSafePipeHandle,
            "a socket" => socket.SafeHandle,
            _ => opened,
        };

        // No process has as many descriptors as the largest number.
        int number = descriptor is null ? int.MaxValue : (int)descriptor.DangerousGetHandle();
        Assert.Equal(read, FailureReport.IsRead(number));
    }
}
