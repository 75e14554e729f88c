namespace Qingya.Game;

/// <summary>The five elements: five levels make a tier, in which each step is less likely than the last.</summary>
public static class Elements
{
    public const int StepsPerTier = 5;

    private const int CostPerTier = 10;

    public static IReadOnlyList<string> Names { get; } = ["金", "木", "水", "火", "土"];

    public static IReadOnlyList<string> Icons { get; } = ["技能/万剑@金", "技能/藤蔓", "技能/巨浪", "技能/火球", "技能/山岳"];

    public static int TopLevel => Cfg.Instance.WuXing.DataList.Count - 1;

    public static int LevelOf(int element) => SkillMgr.Instance.m_wuxingLv[element];

    public static int CostAt(int level) => ((level / StepsPerTier) + 1) * CostPerTier;

    /// <summary>How far through its tier a level is, in percent.</summary>
    public static int ProgressAt(int level) => level % StepsPerTier * 100 / StepsPerTier;

    public static int ChanceAt(int level) => 100 - ProgressAt(level);

    public static string LevelText(int level) => $"{level / StepsPerTier}重{level % StepsPerTier}级";

    public static string AttrName(int element) => Util.GetDesc(SkillMgr.ElementAttrs[element]);

    public static bool IsPercent(int element) => SkillMgr.ElementAttrs[element] == AttrType.NianLiPer;

    public static string BonusText(int element, int level) =>
        Util.FloatText(Cfg.Instance.WuXing.DataList[level].AddNum[element]) + (IsPercent(element) ? "%" : "");

    /// <summary>One attempt at the next level. It is saved at once, so that a failure cannot be taken back.</summary>
    public static void Attempt(int element)
    {
        var level = LevelOf(element);
        if (level >= TopLevel)
        {
            TipManager.Instance.ShowMsg("已达到最高级");
        }
        else if (BagManager.Instance.PayOrRefuse((ItemIds.TowerIncome, CostAt(level))))
        {
            var isSuccess = Rng.Range(0, 100) < ChanceAt(level);
            SkillMgr.Instance.m_wuxingLv[element] += isSuccess ? 1 : 0;
            TipManager.Instance.ShowMsg(isSuccess ? "领悟成功" : "领悟失败");
        }

        GameMgr.Instance.SaveData();
    }
}
