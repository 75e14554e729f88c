using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Qingya.Tests.Desktop;

/// <summary>An X server of the test's own, with real mouse and key events.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    // Large enough for the window to open at the stage's own size.
    private const int Width = 800;
    private const int Height = 1440;

    private const long ClientMessage = 33;
    private const long UnicodeKeySymbols = 0x01000000;
    private const int FirstSpareKey = 191;

    private readonly string folder;
    private readonly Process server;

    /// <param name="folder">Where the server keeps its pixels.</param>
    public VirtualDisplay(string folder)
    {
        this.folder = folder;
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder, "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Name = ":" + server.StandardOutput.ReadLine();
    }

    public string Name { get; }

    private string Window => Send("search", "--onlyvisible", "--class", ".").Split('\n')[0];

    /// <summary>The colour at a point of the stage, which a window with no manager shows in the screen's middle.</summary>
    public SKColor ColourAt(float x, float y) => ColoursIn(SKRectI.Create((int)x, (int)y, 1, 1))[0];

    /// <summary>The colours of a box of the stage, row by row.</summary>
    public SKColor[] ColoursIn(SKRectI box)
    {
        var (left, top) = ((int)(Width - Stage.DesignWidth) / 2, (int)(Height - Stage.DesignHeight) / 2);
        var pixels = File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0")).AsSpan(^(Width * Height * sizeof(uint))..);
        var screen = MemoryMarshal.Cast<byte, uint>(pixels);
        var colours = new List<SKColor>();
        for (var row = box.Top + top; row < box.Bottom + top; row++)
        {
            foreach (var pixel in screen.Slice((row * Width) + box.Left + left, box.Width))
            {
                colours.Add(new SKColor(pixel).WithAlpha(255));
            }
        }

        return [.. colours];
    }

    public void Click(SKRect box) =>
        Send("windowfocus", Window, "mousemove", "--window", Window, $"{box.MidX:0}", $"{box.MidY:0}", "click", "1");

    /// <summary>Puts characters on spare keys. Left to xdotool, a busy program would miss its fleeting remapping.</summary>
    public void AddKeys(string characters)
    {
        long[] symbols = [.. characters.SelectMany(character => Enumerable.Repeat(UnicodeKeySymbols + character, 2))];
        Send("key", "shift");
        var display = XOpenDisplay(Name);
        _ = XChangeKeyboardMapping(display, FirstSpareKey, 2, symbols, characters.Length);
        _ = XCloseDisplay(display);
    }

    public void TypeLine(string text) => Send("type", text + "\r");

    /// <summary>Sends what a window manager's close button sends.</summary>
    public void CloseWindow()
    {
        var window = long.Parse(Window);
        var display = XOpenDisplay(Name);
        var message = new long[24];
        (message[0], message[4], message[6]) = (ClientMessage, window, 32);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        _ = XSendEvent(display, window, 0, 0, message);
        _ = XCloseDisplay(display);
    }

    public void Dispose()
    {
        Process.Start("kill", $"{server.Id}").WaitForExit();
        server.WaitForExit();
        server.Dispose();
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern long XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, long window, int propagate, long mask, long[] message);

    [DllImport("libX11.so.6")]
    private static extern int XChangeKeyboardMapping(nint display, int firstKey, int perKey, long[] symbols, int keys);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    private string Send(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Name, ["LC_ALL"] = "C.UTF-8" },
        })!;
        return tool.StandardOutput.ReadToEnd();
    }
}
