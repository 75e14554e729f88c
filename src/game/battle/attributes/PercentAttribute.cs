namespace Qingya.Game;

/// <summary>Marks an enumeration member whose values are shown as percentages.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PercentAttribute : Attribute;
