using cfg.item;

namespace Qingya.Tests.Gear;

/// <summary>A new character at the forge, and short forms for stocking and dressing it.</summary>
public abstract class ForgeTest : IDisposable
{
    protected TestGame Game { get; } = TestGame.NewCharacter().Click("炼器");

    protected NewEquipManager Forge => Game.Get<NewEquipManager>();

    protected static BagCfg SoulStone => Cfg.Instance.Bag.DataList.First(row => row.Type == (int)ItemType.TaoZhuang);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Leaves the bag with exactly that many times a cost.</summary>
    protected void Hold(int[] items, int[] counts, int times = 1)
    {
        foreach (var (item, count) in items.Zip(counts))
        {
            Game.Give(item, ((long)count * times) - Game.Count(item));
        }
    }

    protected long[] Counts(int[] items) => Array.ConvertAll(items, Game.Count);

    /// <summary>Wears pieces of a set, without stats, at the positions from <paramref name="from"/> on.</summary>
    protected void Wear(int setId, int pieces, int from = 0)
    {
        var icon = Cfg.Instance.NewEquipIcon.DataList[0].Id;
        foreach (var pos in Enumerable.Range(from, pieces))
        {
            Forge.ReplaceEquip(new NewEquipUnit { m_pos = pos, m_desId = icon, taozhuangId = setId });
        }
    }
}
