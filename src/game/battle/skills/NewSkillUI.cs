/*
 * Drives the skill screen: it turns clicks into calls on SkillMgr and then redraws the affected
 * widgets from SkillMgr's state. Two selections shape the view, the page (learned skills or queue)
 * and the family tab in m_seleIdx, which decides both the dictionary that is read and the rows
 * that are kept. OnShow sets up the first view, Update keeps the queue caption current, and Tick
 * catches queue entries that finish while the screen is open. Code that changes equipment or
 * levels ends in RefreshSkills, and code that changes the queue ends in RefreshTimeScroll.
 */
namespace Qingya.Game;

/// <summary>The skill screen: the learned skills by family, the learning queue and what is equipped.</summary>
public sealed partial class NewSkillUI : BaseUI
{
    private const int ListPage = 0;
    private const int MartialTab = 4;
    private const int MindTab = 5;

    /// <summary>
    /// The family tab from 0 to 9, counted across both lines of tabs. Showing the screen again does
    /// not reset it.
    /// </summary>
    private int m_seleIdx;

    /// <summary>Leaves out the skills that are at their top level.</summary>
    private bool iShide;

    private static SkillMgr Skills => SkillMgr.Instance;

    /// <summary>
    /// Tabs 0 to 3 and 6 to 9 all read the divine abilities; ListLearned then separates them by the
    /// Type of their rows.
    /// </summary>
    private SkillType Family => m_seleIdx switch
    {
        MartialTab => SkillType.WuJi,
        MindTab => SkillType.XinFa,
        _ => SkillType.ShenTong,
    };

    /// <summary>
    /// Both lists are refreshed whichever page is chosen, so the hidden one is already filled when
    /// it is switched on.
    /// </summary>
    public void SeleInfoType(int idx)
    {
        m_btnsTrans.Selected = idx;
        m_skillScrol.Active = idx == ListPage;
        m_timeRoot.Active = idx != ListPage;
        SeleType(m_seleIdx);
        RefreshTimeScroll();
    }

    public void SeleType(int type)
    {
        m_seleIdx = type;
        // Each line receives the tab number relative to its own start. For type 7 the second line
        // gets 2, while the first gets 7, which matches none of its five tabs. This relies on the
        // bars being found in the order in which they were built.
        foreach (var (line, tabs) in m_seleRoot.Descendants<TabBar>().Index())
        {
            tabs.Selected = type - line * TabsPerLine;
        }

        RefreshList();
    }

    public void ChangeState()
    {
        // The flag decides, not the value the toggle reports; the toggle is then set to match it.
        m_hideGm.IsOn = iShide = !iShide;
        RefreshList();
    }

    public void EquipWuJi(int shentongid)
    {
        // EquipSkill reports its own failure when four skills are equipped or this one already is,
        // so the redraw simply follows in either case.
        Skills.EquipSkill(shentongid);
        RefreshSkills();
    }

    public void UnEquipWuJi(int shentongid)
    {
        Skills.UnEquipSkill(shentongid);
        RefreshSkills();
    }

    public void OnEquipXinFa(int skillid)
    {
        // The mind method can be changed only on a normal map with no challenge running.
        if (MapMgr.Instance.GetCurMapType() != (int)MapType.Normal)
        {
            TipManager.Instance.ShowMsg("挑战副本无法装备");
        }
        else if (MapMgr.Instance.IsChallenge())
        {
            TipManager.Instance.ShowMsg("挑战中无法装备");
        }
        else
        {
            Skills.m_equipXinFa = skillid;
            RefreshSkills();
            // Raised after the field is set, so that a handler reading the bonuses finds the new
            // method.
            ClienEventManager.Instance.TriggerEvent(EventID.UpdateBattle, -1);
        }
    }

    public void OnUnEquipXinFa()
    {
        Skills.UnEquipXinFa();
        RefreshSkills();
    }

    public void UpXinFa(int xinFaId)
    {
        // A price list may end before the top level, where there is then no price to fall short of.
        var row = Util.GetXinFaById(xinFaId);
        var level = Skills.m_xinFa[xinFaId];
        // The price for leaving a level sits at index level - 1. With nine prices, level 9 still
        // has one and level 10 has none. This test must precede GetUpXinFaNeedNum, which would
        // read past the end of the array.
        var priced = level <= row.NeedItemNum.Length;
        if (priced && !BagManager.Instance.HasEnoughItem(row.NeedItem, Skills.GetUpXinFaNeedNum(xinFaId)))
        {
            TipManager.Instance.ShowMsg("资源不足");
        }
        else if (!priced || level >= SkillMgr.MaxSkillLv)
        {
            TipManager.Instance.ShowMsg("等级已满");
        }
        else
        {
            // UpSkillLv takes the payment and adds the level without testing the price again, so
            // it must stay behind the checks above.
            Skills.UpSkillLv(SkillType.XinFa, xinFaId);
            ShowXinFaTip(xinFaId);
            RefreshSkills();
        }
    }

    protected override void OnEnable() => Every(1, Tick, clock: Clock.Real);

    protected override void OnShow()
    {
        m_role.Sprite = Util.GetZhiYeLiHui(PlayerManager.Instance.m_zhiye);
        m_xinFaTip.Active = false;
        // SeleInfoType redraws the two lists but not the equipped slots, so those are refreshed
        // here.
        RefreshEquipSkil();
        SeleInfoType(ListPage);
    }

    protected override void Update()
    {
        foreach (var face in m_learnTxt)
        {
            face.Text = $"修炼队列({Skills.m_timeUnit.Count}/{SkillMgr.QueueLimit})";
        }
    }

    private void Tick()
    {
        // An entry that has left the queue since the last second has raised a level on show.
        if (m_timeRoot.Items.Count != Skills.m_timeUnit.Count)
        {
            RefreshSkills();
        }

        RefreshTimeScroll();
    }

    private void QueueLevel(int skillId, SkillType type)
    {
        // Levels already queued count too: a skill at level 7 with 8 and 9 waiting gives 9, so one
        // more may be queued, and after that it is refused.
        if (Skills.GetCurSkillLearnLv(skillId, type) >= SkillMgr.MaxSkillLv)
        {
            TipManager.Instance.ShowMsg("等级已满");
        }
        else if (Skills.m_timeUnit.Count >= SkillMgr.QueueLimit)
        {
            TipManager.Instance.ShowMsg("队列已满");
        }
        else
        {
            Skills.AddSkillTimeUnit(skillId, type);
            RefreshList();
            RefreshTimeScroll();
        }
    }

    /// <summary>The queue may have moved on since the row was drawn, so the entry is looked up at the click.</summary>
    private void Cancel(SkillTimeUnit entry)
    {
        // SkillTimeUnit defines no equality of its own, so IndexOf looks for this very object and
        // gives -1 once it has completed. RemoveSkillLearn also drops the higher queued levels of
        // the same skill.
        if (Skills.m_timeUnit.IndexOf(entry) is >= 0 and var idx)
        {
            Skills.RemoveSkillLearn(idx);
        }

        RefreshTimeScroll();
    }

    private void RefreshSkills()
    {
        RefreshEquipSkil();
        RefreshList();
    }

    private void RefreshList()
    {
        Action refresh = Family switch
        {
            SkillType.WuJi => RefreshSkill,
            SkillType.XinFa => RefreshXinFa,
            _ => RefreshFaJue,
        };
        refresh();
    }

    /// <summary>
    /// A withdrawn ability gets null, which equals no tab number, so it drops out of the list
    /// without its row being looked up.
    /// </summary>
    private void RefreshFaJue() => ListLearned(id => SkillMgr.IsWithdrawn(id) ? null : Util.GetShenTongById(id).Type);

    /// <summary>
    /// Runs with m_seleIdx at 4, so only martial rows whose Type is 5 are listed.
    /// </summary>
    private void RefreshSkill() => ListLearned(id => Util.GetWuJiById(id).Type);

    private void RefreshXinFa() => ListLearned(id => Util.GetXinFaById(id).Type);

    /// <summary>Lists the family's learned skills whose row belongs on the tab; rows count the tabs from 1.</summary>
    private void ListLearned(Func<int, int?> tabOf) => m_root.SetItems(
        from skill in Skills.GetSkillData(Family)
        where !(iShide && skill.Value >= SkillMgr.MaxSkillLv) && tabOf(skill.Key) == m_seleIdx + 1
        select skill.Key);

    private void RefreshTimeScroll() => m_timeRoot.SetItems(Skills.m_timeUnit.Index());
}
