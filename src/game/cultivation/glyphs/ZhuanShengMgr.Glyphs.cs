namespace Qingya.Game;

// The divine glyphs: what is held and what is placed. A glyph's id is its kind's base plus its index within the kind.
public sealed partial class ZhuanShengMgr
{
    public const int NoGlyph = -1;

    /// <summary>The distance between the bases of two kinds.</summary>
    public const int KindStep = 1000;

    public int GetShenGeNum(int id) => m_shenGeData.GetValueOrDefault(id);

    public Dictionary<int, int> GetShenGeData() => m_shenGeData;

    public void AddShenGe(int id, int num) => m_shenGeData.Increase(id, num);

    /// <summary>Grants one glyph of that level, of any kind.</summary>
    public void AddShenGeByType(int lv)
    {
        var rows = Cfg.Instance.ShenGe.DataList.Where(row => row.Lv == lv).ToList();
        var glyph = rows[Rng.Range(0, rows.Count)];
        TipManager.Instance.ShowMsg($"获得：{glyph.Name}*1");
        AddShenGe(glyph.Id, 1);
    }

    public void EquipShenGe(int page, int slot, int id)
    {
        m_shenge.TryAdd(page, []);
        m_shenge[page][slot] = id;
    }

    public int GetShenGeByPos(int page, int slot) =>
        m_shenge.GetValueOrDefault(page)?.GetValueOrDefault(slot, NoGlyph) ?? NoGlyph;

    /// <summary>The bonuses of all placed glyphs, on locked pages too. They are shown and enter no fight.</summary>
    public IEnumerable<KeyValuePair<AttrType, int>> GetGlyphTotals() =>
        Placed()
            .Select(place => Cfg.Instance.ShenGe.Get(place.Id))
            .AggregateBy(glyph => (AttrType)glyph.Ins, 0, (sum, glyph) => sum + glyph.Insvalue);

    /// <summary>Takes every placed glyph back.</summary>
    public void AutoChaiShenGe()
    {
        foreach (var (page, slot, id) in Placed())
        {
            AddShenGe(id, 1);
            EquipShenGe(page, slot, NoGlyph);
        }
    }

    /// <summary>Turns every held glyph into the kind with that base.</summary>
    public void AutoZhuan(int type) =>
        m_shenGeData = m_shenGeData
            .AggregateBy(held => type + (held.Key % KindStep), 0, (sum, held) => sum + held.Value)
            .ToDictionary();

    /// <summary>Turns every placed glyph into the kind with that base.</summary>
    public void AutoZhuan2(int type)
    {
        foreach (var (page, slot, id) in Placed().Where(place => place.Id > KindStep))
        {
            EquipShenGe(page, slot, type + (id % KindStep));
        }
    }

    private List<(int Page, int Slot, int Id)> Placed() =>
    [
        .. from page in m_shenge
           from slot in page.Value
           where slot.Value > 0
           select (page.Key, slot.Key, slot.Value),
    ];
}
