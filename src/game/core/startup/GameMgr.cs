namespace Qingya.Game;

/// <summary>Runs the game from the start screen on: entry, the managers' passes and the autosave.</summary>
public sealed partial class GameMgr : SingletonBehavior<GameMgr>
{
    /// <summary>The scene of the fight.</summary>
    public const string GameScene = "Game";

    /// <summary>The chosen row of the server table.</summary>
    public int curServerID = 1;

    /// <summary>A game is running, so there is something to save.</summary>
    public bool isGameIng;

    /// <summary>Network time has arrived; without it the game cannot be entered.</summary>
    public bool isGetOnlineTime;

    /// <summary>False while the save is from a newer version than this program.</summary>
    public bool m_isCanEnterGame;

    /// <summary>When the loaded save was written.</summary>
    public DateTime m_loadTime;

    /// <summary>How many times faster than real time the game runs.</summary>
    public int 加速时间 = 1;

    /// <summary>A developer's run: shows the developer panel and the moderator's buttons.</summary>
    public bool IsGm { get; init; }

    /// <summary>The in-game log panel.</summary>
    public Node? LogObj { get; private set; }

    /// <summary>True once the fight's scene stands, which is a frame later than <see cref="isGameIng"/>.</summary>
    public bool IsGameSceneLoaded => Runtime.Scenes.Current?.Name == GameScene;
}
