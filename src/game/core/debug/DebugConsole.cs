namespace Qingya.Game;

/// <summary>A tab on the screen's edge that shows the frame rate and opens the log.</summary>
public sealed class DebugConsole : Widget
{
    public DebugConsole() =>
        Add(Clickable(Row(Caption("日志"), new FPSUtils()).Pad(16, 4), OpenLog)
            .Skinned(Theme.PillSkin)
            .At(Anchor.Top, y: 4));

    private static void OpenLog() => GameMgr.Instance.LogObj.Active = true;
}
