namespace Qingya.Tool;

/// <summary>What using an item does; the values are those of the item table's type column.</summary>
public enum ItemKind
{
    Plain = 1,
    AbilityBook = 3,
    MartialBook = 4,
    Pill = 5,
    Egg = 6,
    Fragment = 7,
    MethodBook = 8,
    Recipe = 10,
    SoulStone = 11,
    Pen = 12,
    Seed = 13,
    Fruit = 14,
    Bloodline = 15,
    Pouch = 16,
    Furnace = 17,
    PointReset = 18,
    PetGear = 22,
    SpeciesEgg = 23,
    SpiritBody = 24,
}

/// <summary>The tabs of the bag screen after "all": 材料, 道具, 功法, 丹药, 灵宠.</summary>
public enum BagTab
{
    Materials = 1,
    Goods = 2,
    Books = 3,
    Medicine = 4,
    Pets = 5,
}

/// <summary>A row of the item table. Its buttons and its tab follow from its kind.</summary>
public sealed record ItemRow(int Id, string Name, string Icon, int Quality, string Desc)
{
    public ItemKind Kind { get; init; } = ItemKind.Plain;

    /// <summary>The tab, where the kind's own is not the right one.</summary>
    public BagTab? Tab { get; init; }

    /// <summary>False for counters, which the bag never lists.</summary>
    public bool InBag { get; init; } = true;

    public int Star { get; init; }

    /// <summary>What salvaging one gives; nothing when it cannot be salvaged.</summary>
    public (int Item, int Count) Salvage { get; init; }

    public int Value1 { get; init; }

    public int Value2 { get; init; }

    public int[] Value3 { get; init; } = [];

    public int[] Value4 { get; init; } = [];

    public int[] Value5 { get; init; } = [];

    private bool IsBook => Kind is ItemKind.AbilityBook or ItemKind.MartialBook or ItemKind.MethodBook;

    private bool IsUsable => Kind is not (ItemKind.Plain or ItemKind.SoulStone or ItemKind.Seed or ItemKind.PetGear);

    private bool IsUsedInBulk => Kind is ItemKind.Pill or ItemKind.Bloodline or ItemKind.Furnace;

    private BagTab KindTab => Kind switch
    {
        _ when IsBook => BagTab.Books,
        ItemKind.Plain or ItemKind.SoulStone => BagTab.Materials,
        ItemKind.Pill or ItemKind.Recipe or ItemKind.Seed or ItemKind.Fruit => BagTab.Medicine,
        ItemKind.Egg or ItemKind.SpeciesEgg or ItemKind.Pen or ItemKind.Bloodline or ItemKind.PetGear => BagTab.Pets,
        _ => BagTab.Goods,
    };

    internal object Columns() => new
    {
        id = Id,
        name = Name,
        icon = Icon,
        desc = Desc,
        quality = Quality,
        viewType = (int)(Tab ?? KindTab),
        type = (int)Kind,
        star = Star,
        isBag = InBag,
        fenjieItem = Salvage.Item,
        fenjieNum = Salvage.Count,
        isDiu = Salvage.Count > 0 ? 1 : 0,
        isUse = IsUsable ? 1 : 0,
        isSele = Salvage.Count > 0 || IsUsedInBulk ? 1 : 0,
        value1 = Value1,
        value2 = Value2,
        value3 = Value3,
        value4 = Value4,
        value5 = Value5,
        iscanye = IsBook ? 1 : 0,
    };
}
