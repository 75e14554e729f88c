using static Qingya.Tool.IdRuns;
using static Qingya.Tool.Items;

namespace Qingya.Tool;

/// <summary>Where every item comes from and where it goes: no price is out of reach, no reward is useless.</summary>
internal sealed class ItemLedger
{
    /// <summary>Levels and tallies that are kept in the inventory but are not goods.</summary>
    public static readonly IReadOnlyList<int> Counters =
        [1001, 1002, 1004, 1005, 1007, .. Run(1017, 1022), .. Run(1026, 1030)];

    // What the rules hand out or charge by a fixed id, with no row saying so.
    private static readonly int[] GrantedByCode =
    [
        Stones, Scrap, Insight, BeastBone, BeastSoul, MoonJade, SunJade, ImmortalPower, Items.Cultivation, Ore, Timber,
        Crystal, Law, TreasureEssence, Simples, BreedingIncense(2), BreedingIncense(3), .. Series.Of(4, StrengthStone),
        Iron, TreeFruit(2),
    ];

    private static readonly int[] TakenByCode =
    [
        Stones, Ember, Insight, PetPointReset, ReforgeStone, Dew, WheelCoin, ImmortalPower, HeavenJade,
        Items.Cultivation, Law, TreasureEssence, PetTicket, TreasureTicket, FormationTicket, SkipTicket, ForgetPill,
        WorldToken, DestinyStone, Tea, .. Series.Of(4, TreeFruit), .. Series.Of(4, TreeLiquid),
        .. Series.Of(4, BreedingIncense), .. Series.Of(3, Engraving), .. Series.Of(4, LawStone),
        .. Series.Of(4, RefiningStone), .. Series.Of(4, PetFood),
    ];

    private readonly List<(Entry Entry, int[] Price)> grants = [];
    private readonly List<Entry> costs = [];

    public void Take(CheckedRow row, string key) => costs.AddRange(EntriesOf(row, key));

    public void Grant(CheckedRow row, string key, int[] price) =>
        grants.AddRange(EntriesOf(row, key).Select(entry => (entry, price)));

    /// <summary>Reports, once an item, what is asked for but cannot be had, and what is given but has no use.</summary>
    public void Balance(CheckedRows bag)
    {
        var obtainable = Obtainable();
        var usable = bag.All.Where(HasUse).ToArray();
        Entry[] wanted = [.. costs, .. InBag(bag, TakenByCode), .. InBag(bag, usable.Select(row => row.Id))];
        foreach (var entry in wanted.Where(entry => !obtainable.Contains(entry.Item)).DistinctBy(entry => entry.Item))
        {
            entry.Row.Report(entry.Key, $"nothing grants item {entry.Item}");
        }

        var taken = wanted.Select(entry => entry.Item).ToHashSet();
        Entry[] given = [.. grants.Select(grant => grant.Entry), .. InBag(bag, GrantedByCode)];
        foreach (var entry in given.Where(entry => !taken.Contains(entry.Item)).DistinctBy(entry => entry.Item))
        {
            entry.Row.Report(entry.Key, $"nothing takes item {entry.Item}");
        }
    }

    /// <summary>An offer counts only once its price can be had, so buying in a circle is no source.</summary>
    private HashSet<int> Obtainable()
    {
        var items = GrantedByCode.ToHashSet();
        int before;
        do
        {
            before = items.Count;
            var affordable = grants.Where(grant => grant.Price.All(item => item <= 0 || items.Contains(item)));
            items.UnionWith([.. affordable.Select(grant => grant.Entry.Item)]);
        }
        while (items.Count > before);

        return items;
    }

    private static bool HasUse(CheckedRow item) =>
        (ItemType)item.Int("type") is not (ItemType.Normal or ItemType.SkillBook_XinFa or ItemType.DanYao);

    private static IEnumerable<Entry> EntriesOf(CheckedRow row, string key) =>
        row.Ints(key).Where(item => item > 0).Select(item => new Entry(item, row, key));

    private static IEnumerable<Entry> InBag(CheckedRows bag, IEnumerable<int> items) =>
        items.Select(bag.Find).OfType<CheckedRow>().Select(row => new Entry(row.Id, row, "id"));

    /// <summary>An item and the place that names it.</summary>
    private sealed record Entry(int Item, CheckedRow Row, string Key);
}
