namespace Qingya.Game;

// The log panels, and the hidden switch that lets a player show us what went wrong.
public sealed partial class GameMgr
{
    private const string DebugPreference = "debug";
    private const int ConsoleOn = 2;
    private const int IgnoredTaps = 4;

    private readonly DebugConsole ingameconc = new();
    private int clickDebugBtn;

    /// <summary>The in-game log panel.</summary>
    public LogPanel LogObj { get; } = new();

    public void OnDeBugBtnClick()
    {
        if (++clickDebugBtn > IgnoredTaps)
        {
            Preferences.SetInt(DebugPreference, Preferences.GetInt(DebugPreference) is null or 0 ? ConsoleOn : 0);
        }

        CheckDebugMode();
    }

    public void CheckDebugMode() => ingameconc.Active = Preferences.GetInt(DebugPreference) == ConsoleOn;
}
