using cfg.item;

namespace Qingya.Game;

/// <summary>The character's three talent slots. What a talent does is fixed by its id, not by its row.</summary>
public sealed class TianFuMgr : SingletonBehavior<TianFuMgr>, ISaved
{
    public const int SlotCount = 3;

    /// <summary>Laws gain half as much experience again.</summary>
    public const int LawInsight = 6;

    /// <summary>Two spirit stones for each kill.</summary>
    public const int GreaterFortune = 7;

    /// <summary>One spirit stone for each kill.</summary>
    public const int LesserFortune = 8;

    /// <summary>The talent id in each slot; the row with id 0 stands for an empty one.</summary>
    public int[] m_tianfu = new int[SlotCount];

    public int StonesPerKill => (HasTianFu(GreaterFortune) ? 2 : 0) + (HasTianFu(LesserFortune) ? 1 : 0);

    public void Save() => Archive.Instance.m_tianfu = m_tianfu;

    public void Load() => m_tianfu = Archive.Instance.m_tianfu ?? new int[SlotCount];

    public bool HasTianFu(int id) => m_tianfu.Contains(id);

    public void ChangeTF(int idx, int id) => m_tianfu[idx] = id;

    public string GetName(int idx) => Row(m_tianfu[idx]).Name;

    public string GetDes(int idx) => GetDesById(m_tianfu[idx]);

    public string GetIcon(int idx) => GetIconById(m_tianfu[idx]);

    public string GetCfgNameById(int idx) => Cfg.Instance.TianFu.GetOrDefault(idx)?.Name ?? "";

    public string GetDesById(int idx) => Row(idx).Desc;

    public string GetIconById(int idx) =>
        Row(idx).Quality is >= 2 and <= 5 and var quality ? $"类型UI/天赋类型/等级{quality}" : "类型UI/天赋类型/等级1";

    private static TianFuCfg Row(int id) => Cfg.Instance.TianFu.Get(id);
}
