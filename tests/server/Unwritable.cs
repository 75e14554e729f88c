using System.ComponentModel;
using System.Diagnostics;

namespace Qingya.Tests.Server;

/// <summary>
/// Makes files unwritable even to their owner and to root, through the handles already open too, until disposed: the
/// disk then answers every write with an error, as a failing one does.
/// </summary>
internal sealed class Unwritable : IDisposable
{
    // The immutable flag needs root and a file system that keeps it, so a machine without them skips the tests.
    private static readonly Lazy<string?> Missing = new(() =>
    {
        var probe = Path.GetTempFileName();
        try
        {
            var (on, off) = (Chattr(on: true, probe), Chattr(on: false, probe));
            return on ?? off;
        }
        finally
        {
            File.Delete(probe);
        }
    });

    private readonly string[] paths;

    public Unwritable(string folder, params string[] files)
    {
        paths = [.. files.Select(file => Path.Combine(folder, file))];
        SetImmutable(on: true);
    }

    public void Dispose() => SetImmutable(on: false);

    private static string? Chattr(bool on, params string[] paths)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [on ? "+i" : "-i", .. paths])
            {
                RedirectStandardError = true,
            })!;
            var error = chattr.StandardError.ReadToEnd();
            chattr.WaitForExit();
            return chattr.ExitCode == 0 ? null : $"chattr failed: {error.Trim()}";
        }
        catch (Win32Exception missing)
        {
            return $"chattr cannot run: {missing.Message}";
        }
    }

    private void SetImmutable(bool on)
    {
        var failure = Chattr(on, paths);
        Assert.True(failure is null, failure);
    }

    /// <summary>A test that makes files unwritable, skipped with the reason where that cannot be done.</summary>
    public sealed class FactAttribute : Xunit.FactAttribute
    {
        public FactAttribute() => Skip = Missing.Value is { } reason ? $"Needs the immutable file flag: {reason}" : null;
    }
}
