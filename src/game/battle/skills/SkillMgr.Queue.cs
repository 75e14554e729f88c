namespace Qingya.Game;

// The learning queue, which raises divine abilities and martial skills one level at a time.
public sealed partial class SkillMgr
{
    public const int QueueLimit = 15;

    private static float StudySpeed => 1 + AttrCalculator.GetAttrValue(AttrType.SkillLearn) / 100;

    /// <summary>The seconds of study that take a skill from the level below to <paramref name="level"/>.</summary>
    public static float StudySeconds(int skillId, SkillType type, int level)
    {
        var minutes = type == SkillType.WuJi
            ? Util.GetWuJiById(skillId).NeedItemNum
            : Util.GetShenTongById(skillId).NeedItemNum;
        return minutes[level - 2] * 60;
    }

    /// <summary>The level that a learned skill will have once the queue is done.</summary>
    public int GetCurSkillLearnLv(int skillId, SkillType type) => m_timeUnit
        .Where(entry => entry.configId == skillId)
        .Select(entry => entry.m_lv)
        .Append(StudiedLevels(type)[skillId])
        .Max();

    public void AddSkillTimeUnit(int skillId, SkillType type)
    {
        var level = GetCurSkillLearnLv(skillId, type) + 1;
        m_timeUnit.Add(new SkillTimeUnit
        {
            configId = skillId,
            m_lv = level,
            m_time = StudySeconds(skillId, type, level),
            m_type = type,
        });
    }

    /// <summary>Cancels an entry and the higher levels of the same skill, which cannot stand without it.</summary>
    public void RemoveSkillLearn(int idx)
    {
        var cancelled = m_timeUnit[idx];
        m_timeUnit.RemoveAll(entry => entry.configId == cancelled.configId && entry.m_lv >= cancelled.m_lv);
    }

    /// <summary>Spends time away on the queue. Unlike in play, what one entry leaves over goes to the next.</summary>
    public void AddOfflineTime(int minute)
    {
        var budget = minute * 60 * StudySpeed;
        while (budget > 0 && m_timeUnit is [var head, ..])
        {
            if (budget < head.m_time)
            {
                head.m_time -= budget;
                return;
            }

            budget -= head.m_time;
            CompleteHead();
        }
    }

    private void Study(float seconds)
    {
        if (m_timeUnit is not [var head, ..])
        {
            return;
        }

        head.m_time -= seconds * StudySpeed;
        if (head.m_time <= 0)
        {
            CompleteHead();
        }
    }

    private void CompleteHead()
    {
        var head = m_timeUnit[0];
        StudiedLevels(head.m_type)[head.configId] = head.m_lv;
        m_timeUnit.RemoveAt(0);
    }

    private Dictionary<int, int> StudiedLevels(SkillType type) => type == SkillType.WuJi ? m_wuJi : m_shenTong;
}
