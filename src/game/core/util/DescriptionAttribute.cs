namespace Qingya.Game;

/// <summary>The text that players see for an enumeration member.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DescriptionAttribute(string desc) : Attribute
{
    public string GetDesc() => desc;
}
