namespace Qingya.Tests.Cultivation;

/// <summary>Watches what outlasts an action: whether it saved at once, and a screen that is gone.</summary>
internal static class SaveWatch
{
    public static bool SavesOn(this TestGame game, Action action)
    {
        var files = ((MemoryFiles)game.Device.Files).Contents;
        files.Clear();
        action();
        return files.Count > 0;
    }

    /// <summary>Closes the topmost screen and waits until it is destroyed.</summary>
    public static TestGame Abandon(this TestGame game, BaseUI screen) =>
        game.Press(Key.Escape).RunUntil(() => screen.IsDestroyed, withinSeconds: 120);
}
