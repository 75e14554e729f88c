/*
 * Builds the cards of the skill list and of the learning queue from configuration rows and the
 * current skill data. SkillEntry picks a builder by the open family, and the three builders share
 * Entry for their layout; QueueEntry lays out its own card. Buttons, badges and booking notes are
 * settled while a card is built, so a change of level, equipment or queue shows only on a card
 * built afterwards. Levels count from 1 while the per-level columns count from 0, hence the level
 * - 1 indexes.
 */
namespace Qingya.Game;

// The entries of the skill list and of the learning queue.
public sealed partial class NewSkillUI
{
    private static Row Entry(string icon, string name, int quality, int level, Widget details, Widget buttons) =>
        Card(
            Cell(88).Show(icon, quality).Passive(),
            Lines(Title(name + Rank(level), 25).Named("name"), QualityStars(quality, 20), details),
            buttons);

    private static Label Booking(int skillId, SkillType type)
    {
        var booked = Skills.GetCurSkillLearnLv(skillId, type);
        // The note shows only while the booked level differs from the learned one, that is, while
        // there is something queued to announce.
        return Text($"已预约至第{booked}层", 21).Named("time").Colored(Theme.Good)
            .With(label => label.Active = booked != Skills.GetSkillData(type)[skillId]);
    }

    private static TextButton EquipButton(bool equipped, Action equip, Action unequip) => equipped
        ? RedButton("卸下", unequip).Small().Named("unequipBtn")
        : Button("装备", equip).Small().Named("equipBtn");

    /// <summary>What a queued level changes: an ability's bonus before and after.</summary>
    private static string Change(cfg.item.ShenTongCfg ability, int level)
    {
        var attribute = (AttrType)ability.Ins;
        var unit = Util.IsPercent(attribute) ? "%" : "";
        // The level is the one being studied, so it must be at least 2: level 3 reads indexes 1
        // and 2, the bonuses of levels 2 and 3.
        return $"{Util.GetDesc(attribute)}:{ability.InsValue[level - 2]}{unit}->{ability.InsValue[level - 1]}{unit}";
    }

    private Widget SkillEntry(int skillId)
    {
        var level = Skills.GetSkillData(Family)[skillId];
        // Any family other than the two named is treated as an ability, so a new family needs its
        // own case here.
        var entry = Family switch
        {
            SkillType.WuJi => MartialEntry(skillId, level),
            SkillType.XinFa => MindEntry(skillId, level),
            _ => AbilityEntry(skillId, level),
        };
        return entry.Named($"skill{skillId}");
    }

    private Row AbilityEntry(int id, int level)
    {
        var row = Util.GetShenTongById(id);
        // The # in the description is a placeholder for the bonus at the current level.
        var description = Text(row.Desc.Replace("#", Good(row.InsValue[level - 1])), 22).Named("desc");
        return Entry(row.Icon, row.Name, row.Quality, level,
            Column(description, Booking(id, SkillType.ShenTong)).Gap(0),
            StudyButton(id, SkillType.ShenTong, level));
    }

    private Row MartialEntry(int id, int level)
    {
        var row = Util.GetWuJiById(id);
        (string Name, float Value, string Unit)[] figures =
        [
            ("冷却", row.SkillCD, "s"),
            ("目标", row.SkillAtkNumType, ""),
            ("伤害", row.AtkPerect[level - 1], "%"),
            ("吸血", row.AtkXx[level - 1], "%"),
            ("破甲", row.ChuanTou[level - 1], "%"),
        ];
        // Figures of 0 are left out and the rest run three to a line, so all five give a line of
        // three and one of two.
        var lines = figures
            .Where(figure => figure.Value != 0)
            .Select(figure => figure.Name + Good($"{figure.Value:0.##}{figure.Unit}"))
            .Chunk(3)
            .Select(line => string.Join("  ", line));
        return Entry(row.Icon, row.Name, row.Quality, level,
            Column(Text(string.Join('\n', lines), 22).Named("desc"), Booking(id, SkillType.WuJi)).Gap(0),
            Column(
                StudyButton(id, SkillType.WuJi, level),
                EquipButton(Skills.m_equipSkill.ContainsKey(id), () => EquipWuJi(id), () => UnEquipWuJi(id))));
    }

    /// <summary>
    /// Unlike the other two kinds, this one shows no booking note, and its button opens a tip
    /// instead of queueing a level. A single id holds what is equipped, which is why unequipping
    /// passes none.
    /// </summary>
    private Row MindEntry(int id, int level)
    {
        var row = Util.GetXinFaById(id);
        return Entry(row.Icon, row.Name, row.Quality, level,
            Text(row.Desc, 22).Named("desc"),
            Column(
                MainButton("参悟", () => ShowXinFaTip(id)).Small().Named("UpBtn"),
                EquipButton(Skills.m_equipXinFa == id, () => OnEquipXinFa(id), OnUnEquipXinFa)));
    }

    /// <summary>
    /// At the top level a badge replaces the button, so no further level can be queued from here.
    /// </summary>
    private Widget StudyButton(int id, SkillType type, int level) => level >= SkillMgr.MaxSkillLv
        ? Badge("已圆满").Named("max")
        : MainButton("修炼", () => QueueLevel(id, type)).Small().Named("UpBtn");

    private Widget QueueEntry((int Index, SkillTimeUnit Item) place)
    {
        var entry = place.Item;
        // Only WuJi skips the ability table. The martial row is read just when there is no
        // ability, so martial! below relies on the id being found in one of the two.
        var ability = entry.m_type == SkillType.WuJi ? null : Util.GetShenTongById(entry.configId);
        var martial = ability is null ? Util.GetWuJiById(entry.configId) : null;
        var (name, icon, quality) = ability is not null
            ? (ability.Name, ability.Icon, ability.Quality)
            : (martial!.Name, martial.Icon, martial.Quality);
        var progress = Bar(28).Named("time");
        // The time counts what is left, so the bar fills as it falls: 30 of 120 seconds left gives
        // 0.75.
        progress.Fill = 1 - entry.m_time / SkillMgr.StudySeconds(entry.configId, entry.m_type, entry.m_lv);
        progress.Text = Util.FormatSToHMS((int)entry.m_time);
        // The number shown counts from 1, the node's name from 0. Cancel receives the entry
        // itself, not its index, so it still means the same item if the queue has shifted.
        return Card(
            Title($"【{place.Index + 1}】", 24).Named("num"),
            Cell(72).Show(icon, quality).Passive(),
            Lines(
                Title($"{name}（第{entry.m_lv}层)", 25).Named("name"),
                Quiet(ability is null ? "" : Change(ability, entry.m_lv)).Named("des")
                    .With(label => label.Active = ability is not null),
                progress),
            Button("取消", () => Cancel(entry)).Small())
        .Named($"queued{place.Index}");
    }
}
