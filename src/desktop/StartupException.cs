using SDL;
using static SDL.SDL3;

namespace Qingya.Desktop;

/// <summary>A reason why the program cannot start, in one line for the player.</summary>
public sealed class StartupException(string message) : Exception(message)
{
    /// <summary>
    /// Tells the player on standard error, and on Windows in a message box as well: there the program is a windowed
    /// one, started by a double-click, and has no console that a player would see.
    /// </summary>
    public unsafe void Report()
    {
        Console.Error.WriteLine(Message);
        if (OperatingSystem.IsWindows())
        {
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "青崖", Message, null);
        }
    }
}
