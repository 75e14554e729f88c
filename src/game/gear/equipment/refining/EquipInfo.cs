namespace Qingya.Game;

/// <summary>One item of table-driven equipment. The fields' names and order are the save format.</summary>
[Serializable]
public sealed partial class EquipInfo
{
    public int id;
    public EquipSlot slot;
    public int rank;
    public int lv;
    public string? name;
    public string? desc;
    public string? icon;
    public int qlty;
    public bool isOnEquiped;
    public bool isLock;
    public int strengthenLv;
    public List<Attr>? baseAttrs;
    public List<Attr>? randomAttrs;
    public int m_tz = -1;
}
