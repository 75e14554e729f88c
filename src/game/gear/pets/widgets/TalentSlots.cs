/*
 * Draws a pet's talents as icons over a single line of text. UpdateSkillInfo stores the ids and
 * builds one slot for each; a clicked slot passes its index to ShowSkillTip, which reads the id
 * back from the stored array. The tip and the hint share one place, and ShowTip shows exactly one
 * of them.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>A pet's eight talents side by side. A click on one tells what it does.</summary>
public sealed class TalentSlots : Column
{
    private readonly Grid slots;
    private readonly Label tip;
    private readonly Label hint;
    private int[] talents = [];

    public TalentSlots()
    {
        Gap = 4;
        slots = Add(Grid(8).Gap(4));
        Add(Stack(
            tip = Text(size: 22).Named("talentTip").OneLine().Centered().Hidden(),
            hint = Quiet("点击天赋查看效果").Centered())
            .Height(32));
    }

    public static PetTianFuQualityCfg? GetSkillById(int id) => Cfg.Instance.PetTianFuQuality.GetOrDefault(id);

    public void UpdateSkillInfo(PetUnit pet)
    {
        talents = pet.m_normalSkill;
        slots.ReplaceChildren(talents.Select(Slot));
        // Clears a tip left over from the talents shown before.
        ShowTip(null);
    }

    /// <summary>
    /// An id below 1 gives null, which brings the hint back. An id without a row gives an empty
    /// text, which hides the hint and shows a blank tip.
    /// </summary>
    public void ShowSkillTip(int idx) => ShowTip(
        talents[idx] < 1 ? null : GetSkillById(talents[idx]) is { } row ? $"{row.Name}:{row.Desc}" : "");

    private void ShowTip(string? text) =>
        (tip.Text, tip.Active, hint.Active) = (text ?? "", text is not null, text is null);

    private Button Slot(int talent, int index)
    {
        var row = GetSkillById(talent);
        var name = Caption(row?.Name ?? "无", 22).Colored(row is null ? Theme.Quiet : Theme.Text);
        return Clickable(Stack(Icon(Util.GetPetTianFuGrade(row?.Quality ?? -1), 66), name), () => ShowSkillTip(index))
            .Named($"talent{index}")
            .At(Anchor.Center);
    }
}
