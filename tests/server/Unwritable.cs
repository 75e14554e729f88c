using System.Diagnostics;

namespace Qingya.Tests.Server;

/// <summary>
/// Makes files unwritable even to their owner and to root, through the handles already open too, until disposed: the
/// disk then answers every write with an error, as a failing one does.
/// </summary>
internal sealed class Unwritable : IDisposable
{
    private readonly string[] paths;

    public Unwritable(string folder, params string[] files)
    {
        paths = [.. files.Select(file => Path.Combine(folder, file))];
        SetImmutable(on: true);
    }

    public void Dispose() => SetImmutable(on: false);

    private void SetImmutable(bool on)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [on ? "+i" : "-i", .. paths])
        {
            RedirectStandardError = true,
        })!;
        chattr.WaitForExit();
        Assert.True(chattr.ExitCode == 0, chattr.StandardError.ReadToEnd());
    }
}
