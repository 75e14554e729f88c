namespace Qingya.Game;

// Learning and equipping skills.
public sealed partial class SkillMgr
{
    public const int MaxSkillLv = 10;
    public const int SkillSlots = 4;

    /// <summary>A family's learned skills: id to level.</summary>
    public Dictionary<int, int> GetSkillData(SkillType type) => type switch
    {
        SkillType.ShenTong => m_shenTong,
        SkillType.WuJi => m_wuJi,
        _ => m_xinFa,
    };

    public bool HasSkill(SkillType type, int skillId) => GetSkillData(type).ContainsKey(skillId);

    /// <summary>Learns a skill at level 1; one already learned keeps its level.</summary>
    public void LearSkill(SkillType type, int skillid)
    {
        if (GetSkillData(type).TryAdd(skillid, 1) && type != SkillType.WuJi)
        {
            var name = type == SkillType.XinFa ? Util.GetXinFaById(skillid).Name : Util.GetShenTongById(skillid).Name;
            TipManager.Instance.ShowMsg("成功领悟" + name);
        }
    }

    public void EquipSkill(int skillId)
    {
        if (m_equipSkill.Count >= SkillSlots || !m_equipSkill.TryAdd(skillId, 0))
        {
            TipManager.Instance.ShowMsg("装备失败");
            return;
        }

        m_skillTimer.TryAdd(skillId, 0);
        TipManager.Instance.ShowMsg("装备成功");
    }

    /// <summary>The cool-down stays, so that swapping a skill out and in cannot reset it.</summary>
    public void UnEquipSkill(int skillId) => m_equipSkill.Remove(skillId);

    public void UnEquipXinFa() => m_equipXinFa = NoXinFa;

    public long GetUpXinFaNeedNum(int skillid) => Util.GetXinFaById(skillid).NeedItemNum[m_xinFa[skillid] - 1];

    /// <summary>Raises a mind method for a price that the caller has tested. Other skills only queue.</summary>
    public void UpSkillLv(SkillType skillType, int skillId)
    {
        if (skillType == SkillType.XinFa)
        {
            BagManager.Instance.CostItem(Util.GetXinFaById(skillId).NeedItem, GetUpXinFaNeedNum(skillId));
            m_xinFa[skillId]++;
        }
    }

    private void CoolDown(float seconds)
    {
        // Overwriting the value of an existing key does not disturb the walk over the map.
        foreach (var (skillId, left) in m_skillTimer)
        {
            if (left > 0)
            {
                m_skillTimer[skillId] = left - seconds;
            }
        }
    }
}
