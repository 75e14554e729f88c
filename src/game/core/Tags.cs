namespace Qingya.Game;

/// <summary>The tags by which well-known nodes are found.</summary>
public static class Tags
{
    /// <summary>The node that the managers hang under.</summary>
    public const string GameMgr = "GameMgr";

    /// <summary>The parent of every screen.</summary>
    public const string UiRoot = "uiRoot";
}
