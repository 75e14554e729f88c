namespace Qingya.Game;

/// <summary>The maps that the code names, and how a map's id is made up.</summary>
public static class MapIds
{
    public const int First = 1001;
    public const int WorldBoss = 4401;
    public const int FirstImmortal = 300000;
    public const int Endless = 499999;

    /// <summary>Where kills set the rate of a cultivation income.</summary>
    public const int Cultivation = 9999999;

    public static int AreaOf(int mapId) => mapId / 10;

    public static int FloorOf(int mapId) => mapId % 10;
}
