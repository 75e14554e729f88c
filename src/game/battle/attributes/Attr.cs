namespace Qingya.Game;

/// <summary>One base or rolled attribute of a piece of equipment; sorts with the higher type first.</summary>
[Serializable]
public sealed class Attr : IComparable<Attr>
{
    public AttrType type;

    /// <summary>The quality tier of the roll.</summary>
    public int qlty;

    public int value;

    public int CompareTo(Attr? other) => other is null ? -1 : ((int)other.type).CompareTo((int)type);
}
