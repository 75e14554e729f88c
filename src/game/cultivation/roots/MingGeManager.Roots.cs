using static Qingya.Game.AttrType;

namespace Qingya.Game;

// The five spirit roots, in the order metal, wood, water, fire, earth.
public sealed partial class MingGeManager
{
    public const int Elements = 5;

    /// <summary>The value of a perfect slot.</summary>
    public const int PerfectValue = 5;

    /// <summary>What the combinations add, by the number of perfect slots that each needs in every root.</summary>
    public static readonly IReadOnlyList<(int Slots, AttrType Type, int Value)> CombinationBonuses =
    [
        (3, ATK_PER, 5), (5, DEF, 5), (7, HP_PER, 10), (7, Speed, 10), (13, ATK_PER, 10), (15, Speed, 20),
        (20, FINAL_DMG, 30),
    ];

    /// <summary>A roll of 0 to 99 up to this cannot give the perfect value.</summary>
    private const int LastFlawedRoll = 30;

    public Dictionary<int, int> GetLgDataByType(int e) => e switch
    {
        1 => m_muLingGen,
        2 => m_shuiLingGen,
        3 => m_huoLingGen,
        4 => m_tuLingGen,
        _ => m_jinLingGen,
    };

    public int LingGenLv(int e, int slot) => GetLgDataByType(e).GetValueOrDefault(slot, Unopened);

    /// <summary>Draws a slot's value, which may be lower than the one before.</summary>
    public void RefreshLingYun(int e, int slot)
    {
        if (e is >= 0 and < Elements)
        {
            var best = Rng.Range(0, 100) <= LastFlawedRoll ? PerfectValue - 1 : PerfectValue;
            GetLgDataByType(e)[slot] = Rng.Range(1, best + 1);
        }
    }

    /// <summary>Pays to open or redraw a slot. Slots open in order, and a perfect one is left alone.</summary>
    public bool DrawRootSlot(int e, int slot)
    {
        if (slot > 0 && LingGenLv(e, slot - 1) == Unopened)
        {
            return TipManager.Refuse("前置等级未解锁");
        }

        if (LingGenLv(e, slot) == PerfectValue)
        {
            return false;
        }

        var cost = Cfg.Instance.LingGen.DataList[slot].ValueNum;
        if (m_lingYun < cost)
        {
            return TipManager.Refuse("资源不足");
        }

        m_lingYun -= cost;
        RefreshLingYun(e, slot);
        return true;
    }

    /// <summary>The perfection of a root's opened slots, in percent.</summary>
    public int GetWanMeiByType(int e) =>
        e is >= 0 and < Elements && GetLgDataByType(e) is { Count: > 0 } root
            ? root.Values.Sum() * 100 / (root.Count * PerfectValue)
            : 0;

    /// <summary>The perfection of a root's first slots, opened or not, in percent.</summary>
    public int GetWanMeiByLv(int e, int lv) =>
        GetLgDataByType(e).Where(slot => slot.Key < lv).Sum(slot => slot.Value) * 100 / (lv * PerfectValue);

    /// <summary>Whether the first slots of all five roots are perfect.</summary>
    public bool GetJiBan(int lv) => Enumerable.Range(0, Elements).All(e => GetWanMeiByLv(e, lv) >= 100);

    /// <summary>Turns up to that many held items into spirit rhyme, as far as its counter has room.</summary>
    public bool Decompose(cfg.item.LingYunCfg source, long most)
    {
        var held = BagManager.Instance.GetItemNum(source.ItemId);
        if (held <= 0)
        {
            return TipManager.Refuse("灵韵不足");
        }

        var count = (int)Math.Min(Math.Min(held, most), (int.MaxValue - m_lingYun) / source.ValueNum);
        BagManager.Instance.CostItem(source.ItemId, count);
        m_lingYun += count * source.ValueNum;
        TipManager.Instance.ShowMsg($"灵韵值:{count * source.ValueNum}");
        return true;
    }

    private int GetRootBonus(AttrType type) =>
        type is >= JIN_PER and <= TU_PER
            ? GetLgDataByType(type - JIN_PER).Values.Sum()
            : CombinationBonuses.Where(bonus => bonus.Type == type && GetJiBan(bonus.Slots)).Sum(bonus => bonus.Value);
}
