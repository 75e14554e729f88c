namespace Qingya.Game;

/// <summary>Names the element to show, from 0 to 4.</summary>
public sealed record WuXingInfoArgs(int idx) : UIArgs;
