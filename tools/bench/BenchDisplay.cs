using System.Diagnostics;

namespace Qingya.Tool;

/// <summary>
/// An X server of the bench's own, large enough for the window to open at the stage's own size and to be made as large
/// as the bench's larger window.
/// </summary>
internal sealed class BenchDisplay : IDisposable
{
    private readonly Process server;

    public BenchDisplay()
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1280x1440x24", "-nolisten", "tcp", "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })
            ?? throw new IOException("Xvfb did not start.");
        Name = ":" + server.StandardOutput.ReadLine();
    }

    public string Name { get; }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
