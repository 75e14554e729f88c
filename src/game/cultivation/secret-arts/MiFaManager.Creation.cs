namespace Qingya.Game;

// Creating an art: its cost, the heart level that it trains, and the rolls.
public sealed partial class MiFaManager
{
    public const int Positions = 8;
    public const int Qualities = 8;

    /// <summary>What each point of comprehension adds to the weight of each quality.</summary>
    private static readonly int[] weightPerPoint = [1, 1, 2, 4, 6, 8, 10, 10, 15];

    private readonly string[] m_name = ["天字诀", "地字诀", "玄字诀", "黄字诀", "宇字诀", "宙字诀", "洪字诀", "荒字诀", "天字诀"];

    /// <summary>The creations that fill the present heart level; the one after them passes it.</summary>
    public float GetWuDaoNeedExp() => Cfg.Instance.MiFaUp.Get(m_lv).NeedValue;

    /// <summary>The points that one creation costs.</summary>
    public float GetWuDaoNeedValue() => Cfg.Instance.MiFaUp.Get(m_lv).AddNum;

    public float GetWuDaoExp() => m_curExp;

    public long GetMainSum() => m_value;

    public int GetMiFaLv() => m_lv;

    public MiFaUnit? GetMiFaByPos(int pos) => m_mifa.GetValueOrDefault(pos);

    /// <summary>The name of a position, counted from 0.</summary>
    public string GetNameByPos(int i) => m_name[i];

    public string GetDesByPos(int pos) => GetDesByPos(pos, m_mifa[pos].value);

    public string GetDesByPos(int pos, float value) => Cfg.Instance.MiFa.Get(pos).Desc.Replace("#", $"{value:F2}");

    /// <summary>The chance of a quality, counted from 1, in percent.</summary>
    public float GetRate(int quality)
    {
        var weights = Cfg.Instance.MiFaRate.DataList
            .Select((row, i) => row.NeedNum + (weightPerPoint[i] * (double)(m_curTIZHI - BaseComprehension)))
            .ToList();
        return (float)(weights[quality - 1] / weights.Sum() * 100);
    }

    /// <summary>Draws a quality, counted from 0.</summary>
    public int GetRandomQuality()
    {
        var chances = Enumerable.Range(1, Qualities).Select(GetRate).ToList();
        var roll = Rng.Range(0f, chances.Sum());
        var bound = 0f;
        return chances.SkipLast(1).TakeWhile(chance => roll >= (bound += chance)).Count();
    }

    public void AddExp()
    {
        if (m_curExp < GetWuDaoNeedExp())
        {
            m_curExp++;
        }
        else if (Cfg.Instance.MiFaUp.GetOrDefault(m_lv + 1) is not null)
        {
            (m_curExp, m_lv) = (0, m_lv + 1);
        }
    }

    /// <summary>Pays for and rolls an art, which the player may then keep or not; none without the points.</summary>
    public (MiFaUnit Art, int Pos)? Create()
    {
        var cost = (long)GetWuDaoNeedValue();
        if (cost > m_value)
        {
            TipManager.Instance.ShowMsg("悟道点不足");
            return null;
        }

        m_value -= cost;
        AddExp();
        var pos = Rng.Range(1, Positions + 1);
        var quality = GetRandomQuality();
        var volume = m_lv <= 10 ? m_lv : m_lv - 5;
        var plain = pos switch
        {
            1 or 2 => Cfg.Instance.MiFaBase.Get(volume).Atk,
            3 => Cfg.Instance.MiFaBase.Get(volume).Hp,
            _ => Cfg.Instance.MiFa.Get(pos).Insvalue * volume * 0.8f,
        };
        var value = Rng.Range(0.7f, 1f) * (((quality * 0.5f) + 1) * plain);
        return (new MiFaUnit { lv = volume, value = value, quality = quality }, pos);
    }

    public void EquipMiFa(MiFaUnit unit, int pos) =>
        m_mifa[pos] = new MiFaUnit { lv = unit.lv, value = unit.value, quality = unit.quality };

    /// <summary>What the first art of that attribute is worth. It is shown and enters no fight.</summary>
    public float GetAttrValue(AttrType type) =>
        Enumerable.Range(1, Positions)
            .Where(pos => Cfg.Instance.MiFa.Get(pos).Ins == (int)type)
            .Select(GetMiFaByPos)
            .FirstOrDefault(art => art is not null)?.value ?? 0;

    /// <summary>Drinks all the tea that is held, for a point of comprehension each.</summary>
    public bool RaiseComprehension()
    {
        var cups = (int)Math.Clamp(BagManager.Instance.GetItemNum(ItemIds.SecretArt), 0, int.MaxValue - m_curTIZHI);
        if (cups == 0)
        {
            return TipManager.Refuse("资源不足");
        }

        m_curTIZHI += cups;
        BagManager.Instance.CostItem(ItemIds.SecretArt, cups);
        TipManager.Instance.ShowMsg("复用成功");
        return true;
    }
}
