namespace Qingya.Game;

/// <summary>Four grades of a supply, each with how many are held, what it does and a button that uses one.</summary>
public sealed class SupplyShelf(IReadOnlyList<PetSupply> supplies, Func<int, string> effect, Action<int> use) : Grid(4)
{
    public void Refresh() => ReplaceChildren(supplies.Select(Entry));

    private Column Entry(PetSupply supply, int index) =>
        Column(
            Item(supply.ItemId, BagManager.Instance.GetItemNum(supply.ItemId)),
            Text(effect(supply.Amount), 22).Colored(Theme.Good).OneLine().Centered(),
            Button("使用", () => use(index)).Small())
        .Named($"item{supply.ItemId}")
        .Gap(6);
}
