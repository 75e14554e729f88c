using SkiaSharp;

namespace Qingya.Game;

/// <summary>The stele of the immortal path: it turns the immortal realm's income into immortal arts.</summary>
public sealed partial class XianDaoBei : BaseUI
{
    /// <summary>The realm level that each grade needs.</summary>
    public static readonly IReadOnlyList<int> lvLimit = [51, 71, 81, 91, 101];

    /// <summary>The price of a draw at each grade.</summary>
    public static readonly IReadOnlyList<int> needLimit = [20_000, 40_000, 60_000, 80_000, 1_000_000];

    public static readonly IReadOnlyList<string> posStr = ["攻决", "防诀", "血经", "秘术"];

    public static readonly IReadOnlyList<string> GradeNames = ["一重", "二重", "三重", "四重", "五重"];

    /// <summary>The chance in percent that a draw is of the favoured position.</summary>
    private const int FavouredChance = 50;

    private static readonly SKColor lockedColor = new(0xFFFF3100);
    private static readonly SKColor openColor = new(0xFF1C6B4C);

    private static BigMapMgr Choice => BigMapMgr.Instance;

    /// <summary>An art's item has the id of its skill.</summary>
    public static bool IsKnown(int art) => SkillMgr.Instance.HasSkill(SkillType.ShenTong, art);

    /// <summary>Pays for a draw and answers its art, granted unless already known; none without the price.</summary>
    public static int? Draw(int grade, int position)
    {
        if (!BagManager.Instance.TryPay(ItemIds.ImmortalIncome, needLimit[grade]))
        {
            TipManager.Instance.ShowMsg("资源不足");
            return null;
        }

        var isFavoured = Rng.Range(0, 100) < FavouredChance;
        var art = Util.Random(Cfg.Instance.XianShuBiao.DataList
            .Where(row => row.QualityType == grade && (row.ViewType == position) == isFavoured)
            .Select(row => row.ItemId)
            .ToList());
        if (!IsKnown(art))
        {
            BagManager.Instance.AddItemNum(art, 1);
        }

        return art;
    }

    public static void OpenXianJieUI() => Screens.Open("XianSkillUI#XianSkillUI");

    public static void OpenXianJieShopUI() => Screens.Open("XianJieUI#XianJieUI");

    public void OnClickSettingGm() => m_settingGm.Active = true;

    public void SeleType(int idx)
    {
        if (PlayerManager.Instance.m_curIv >= lvLimit[idx])
        {
            Choice.m_curLingWuType = idx;
            RefreshTypeView();
        }
    }

    public void SelePos(int idx)
    {
        Choice.m_curLingWuPos = idx;
        RefreshTypeView();
    }

    public void GetReward()
    {
        if (Draw(Choice.m_curLingWuType, Choice.m_curLingWuPos) is { } art)
        {
            m_itemGm.Active = true;
            drawn.ShowItem(art);
            knownTip.Active = IsKnown(art);
            newTip.Active = !knownTip.Active;
        }

        GameMgr.Instance.SaveData();
    }

    protected override void OnShow()
    {
        RefreshTypeView();
        Update();
    }

    protected override void Update()
    {
        var (held, price) = (BagManager.Instance.GetItemNum(ItemIds.ImmortalIncome), needLimit[Choice.m_curLingWuType]);
        m_mainTxt.Text = $"{held}";
        curNeed.Text = held < price ? Bad(price) : Good(price);
        curGrade.Text = GradeNames[Choice.m_curLingWuType];
        curPos.Text = posStr[Choice.m_curLingWuPos];
    }

    private void RefreshTypeView()
    {
        m_posRoot.Selected = Choice.m_curLingWuPos;
        m_typeRoot.ReplaceChildren(lvLimit.Select((level, grade) =>
            GradeEntry(grade, PlayerManager.Instance.m_curIv < level ? lockedColor : openColor)));
    }
}
