namespace Qingya.Desktop;

/// <summary>A reason why the program cannot start, in one line for the player.</summary>
public sealed class StartupException(string message) : Exception(message);
