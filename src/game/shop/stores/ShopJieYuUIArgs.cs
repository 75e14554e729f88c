namespace Qingya.Game;

/// <summary>The tab of the shop table that an outer realm's shop shows.</summary>
public sealed record ShopJieYuUIArgs(int id) : UIArgs;
