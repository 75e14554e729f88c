namespace Qingya.Game;

// What the player does with a glyph. Each says why when it refuses.
public sealed partial class ZhuanShengMgr
{
    private const int LastServerWithoutFragments = 7;

    /// <summary>The later servers grind glyphs into fragments; the earlier ones split them in two.</summary>
    public static bool UsesFragments => GameMgr.Instance.curServerID > LastServerWithoutFragments;

    /// <summary>Whether the character's realm allows merging glyphs of that level.</summary>
    public static bool CanMereg(int lv) => PlayerManager.Instance.m_curIv switch
    {
        < 100 => lv < 4,
        < 110 => lv < 5,
        < 120 => lv < 6,
        < 130 => lv < 7,
        < 140 => lv < 9,
        < 150 => lv < 10,
        < 160 => lv < 12,
        < 170 => lv < 13,
        < 180 => lv < 14,
        < 190 => lv < 15,
        < 200 => lv < 16,
        _ => true,
    };

    /// <summary>Puts a held glyph into a slot; the one that was there comes back.</summary>
    public bool PlaceGlyph(int page, int slot, int id)
    {
        if (GetShenGeNum(id) < 1)
        {
            return TipManager.Refuse("数量不足");
        }

        if (GetShenGeByPos(page, slot) is > 0 and var old)
        {
            AddShenGe(old, 1);
        }

        AddShenGe(id, -1);
        EquipShenGe(page, slot, id);
        return true;
    }

    public bool MergeGlyphs(int id)
    {
        if (GetShenGeNum(id) < 2)
        {
            return TipManager.Refuse("数量不足");
        }

        var glyph = Cfg.Instance.ShenGe.Get(id);
        if (!CanMereg(glyph.Lv) || glyph.Needid == NoGlyph)
        {
            return TipManager.Refuse("无法合成");
        }

        AddShenGe(id, -2);
        AddShenGe(glyph.Needid, 1);
        return true;
    }

    public bool DecomposeGlyph(int id)
    {
        if (GetShenGeNum(id) < 1)
        {
            return TipManager.Refuse("数量不足");
        }

        var glyph = Cfg.Instance.ShenGe.Get(id);
        if (!UsesFragments && glyph.Lv <= 1)
        {
            return TipManager.Refuse("无法分解");
        }

        AddShenGe(id, -1);
        if (UsesFragments)
        {
            m_fenmo += glyph.Fenjienum;
            TipManager.Instance.ShowMsg($"神格碎片*{glyph.Fenjienum}");
        }
        else
        {
            AddShenGeByType(glyph.Lv - 1);
            AddShenGeByType(glyph.Lv - 1);
        }

        return true;
    }

    /// <summary>Buys a glyph for fragments.</summary>
    public bool ExchangeGlyph(int id)
    {
        var price = Cfg.Instance.ShenGe.Get(id).Hechengnum;
        if (m_fenmo < price)
        {
            return TipManager.Refuse("资源不足");
        }

        m_fenmo -= price;
        AddShenGe(id, 1);
        TipManager.Instance.ShowMsg("兑换成功");
        return true;
    }
}
