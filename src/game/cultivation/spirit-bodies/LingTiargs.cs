namespace Qingya.Game;

/// <summary>Names the spirit body to show, by its profession's position in the table.</summary>
public sealed record LingTiargs(int key) : UIArgs;
