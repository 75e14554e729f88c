namespace Qingya.Game;

/// <summary>The names of the player's switches in the save record.</summary>
public static class SettingNames
{
    public const string Music = "bgm";
    public const string Effects = "audio";

    /// <summary>Dissolves new equipment below the realm level.</summary>
    public const string DissolveBelowLevel = "equip_playerLv";

    /// <summary>The highest quality that can be dissolved automatically.</summary>
    public const int TopDissolvedQuality = 5;

    /// <summary>Dissolves new equipment of that quality.</summary>
    public static string DissolveQuality(int quality) => $"equip_qlty{quality}";
}
