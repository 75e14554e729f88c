namespace Qingya.Game;

/// <summary>The five pages of destiny patterns and the five spirit roots.</summary>
public sealed partial class MingGeManager : SingletonBehavior<MingGeManager>, ISaved
{
    // Roots were redesigned in this version; an older one that had grown long starts over.
    private const float FirstVersionOfNewRoots = 13.2f;
    private const int LongestOldRoot = 10;

    // Pages 0 to 4: patterns by slot.
    public Dictionary<int, int> m_mingGe = [];
    public Dictionary<int, int> m_mingGeA = [];
    public Dictionary<int, int> m_mingGeB = [];
    public Dictionary<int, int> m_mingGeC = [];
    public Dictionary<int, int> m_mingGeD = [];

    /// <summary>The bought pages; page 0 is free and never listed.</summary>
    public List<int> m_unlockMingGePage = [];

    /// <summary>The applied page.</summary>
    public int m_curEquip;

    /// <summary>Spirit-rhyme points.</summary>
    public int m_lingYun;

    // The roots of metal, wood, water, fire and earth: values by slot.
    public Dictionary<int, int> m_jinLingGen = [];
    public Dictionary<int, int> m_muLingGen = [];
    public Dictionary<int, int> m_shuiLingGen = [];
    public Dictionary<int, int> m_huoLingGen = [];
    public Dictionary<int, int> m_tuLingGen = [];

    public void Load()
    {
        var save = Archive.Instance;
        m_mingGe = save.m_mingGe ?? [];
        m_mingGeA = save.m_mingGeA ?? [];
        m_mingGeB = save.m_mingGeB ?? [];
        m_mingGeC = save.m_mingGeC ?? [];
        m_mingGeD = save.m_mingGeD ?? [];
        m_unlockMingGePage = save.m_unlockMingGePage ?? [];
        m_curEquip = save.m_curEquip;
        m_lingYun = save.m_lingYun;
        m_jinLingGen = Root(save.m_jinLingGen);
        m_muLingGen = Root(save.m_muLingGen);
        m_shuiLingGen = Root(save.m_shuiLingGen);
        m_huoLingGen = Root(save.m_huoLingGen);
        m_tuLingGen = Root(save.m_tuLingGen);

        Dictionary<int, int> Root(Dictionary<int, int>? saved) =>
            saved is null || (save.version < FirstVersionOfNewRoots && saved.Count > LongestOldRoot) ? [] : saved;
    }

    public void Save()
    {
        var save = Archive.Instance;
        save.m_mingGe = m_mingGe;
        save.m_mingGeA = m_mingGeA;
        save.m_mingGeB = m_mingGeB;
        save.m_mingGeC = m_mingGeC;
        save.m_mingGeD = m_mingGeD;
        save.m_unlockMingGePage = m_unlockMingGePage;
        save.m_curEquip = m_curEquip;
        save.m_lingYun = m_lingYun;
        save.m_jinLingGen = m_jinLingGen;
        save.m_muLingGen = m_muLingGen;
        save.m_shuiLingGen = m_shuiLingGen;
        save.m_huoLingGen = m_huoLingGen;
        save.m_tuLingGen = m_tuLingGen;
    }
}
