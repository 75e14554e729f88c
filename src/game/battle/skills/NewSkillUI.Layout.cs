/*
 * Builds the widget tree of the skill screen and fills the parts that show equipped skills and one
 * mind method in detail. Build stores the widgets that later code rewrites, so OnInit and the
 * refresh methods depend on it having run. RefreshEquipSkil redraws the martial slots and the
 * mind-method slot from SkillMgr. ShowXinFaTip redraws the popup for one learned method, and its
 * upgrade button leads to UpXinFa, which calls back here after a successful raise.
 */
namespace Qingya.Game;

// The frame of the screen, the equipped skills and the mind-method panel.
public sealed partial class NewSkillUI
{
    private const int TabsPerLine = 5;
    private const float MartialHeight = 94;
    private const float MindHeight = 70;

    /// <summary>
    /// The position here is the tab number given to SeleType, and skill rows carry that number plus
    /// one as their Type. MartialTab and MindTab point at positions 4 and 5, so reordering the
    /// captions means changing those constants too.
    /// </summary>
    private static readonly string[] Families = ["攻伐", "护体", "御兽", "悟道", "武技", "心法", "仙攻", "仙御", "仙灵", "仙道"];

    private Picture m_role = null!;
    private Grid m_equipSkill = null!;
    private Widget m_equipXinFa = null!;
    private TabBar m_btnsTrans = null!;
    private Label[] m_learnTxt = null!;
    private Widget m_skillScrol = null!;
    private Widget m_seleRoot = null!;
    private Toggle m_hideGm = null!;
    private ListView<int> m_root = null!;
    private ListView<(int Index, SkillTimeUnit Item)> m_timeRoot = null!;
    private Modal m_xinFaTip = null!;

    protected override Widget Build() =>
        Stack(
            Dialog("功法",
                Banner("修行/藏经阁", 300,
                    m_role = Picture().Size(120, 160).At(Anchor.BottomLeft, x: 46, y: 8),
                    Column(m_equipSkill = Grid(2).Gap(6), m_equipXinFa = Stack()).Gap(6).Width(424).At(Anchor.Right)),
                m_btnsTrans = Tabs(["已悟功法", "修炼队列"], SeleInfoType),
                m_skillScrol = Column(
                    m_seleRoot = Column(Families.Chunk(TabsPerLine).Select(FamilyTabs)).Gap(6),
                    m_root = ListOf<int>(SkillEntry, "此类尚无功法可列，在背包中研读秘籍即可领悟"),
                    m_hideGm = Toggle("隐藏已满级", _ => ChangeState()).At(Anchor.Right))
                .Gap(8).Grow(),
                m_timeRoot = ListOf<(int Index, SkillTimeUnit Item)>(QueueEntry, "队列空闲，点功法旁的「修炼」即可排入"))
            .Tall(1160),
            m_xinFaTip = Popup("心法"));

    /// <summary>
    /// Child 1 is the queue tab, whose caption Update rewrites with the current count. Putting
    /// another tab before it would make Update overwrite the wrong caption.
    /// </summary>
    protected override void OnInit() => m_learnTxt = [.. m_btnsTrans.Children[1].Descendants<Label>()];

    /// <summary>
    /// Draws one star per point of quality. Zero gives an empty row, and a negative quality would
    /// throw in Enumerable.Range.
    /// </summary>
    private static Row QualityStars(int quality, float size = 22) =>
        Row(Enumerable.Range(0, quality).Select(_ => Icon("标记/星", size))).Named("star").Gap(0);

    private static string Rank(int level) => $"(第{level}重)";

    // A martial slot is too narrow for the name and its rank on one line, so they stack above the stars, and the slot
    // is tall enough for all three to breathe.
    private static Row Slot(ItemCell cell, float height, params IEnumerable<Widget> lines) =>
        Row(cell.Passive(), Lines(lines).Gap(4)).Gap(6).Pad(8, 0).Height(height)
            .Skinned(Theme.PillSkin with { Radius = 10 });

    /// <summary>
    /// A null id draws the empty slot. Any other id must also be a key of m_wuJi, because the rank
    /// is read from there by index.
    /// </summary>
    private static Row MartialSlot(int? skillId)
    {
        if (skillId is not { } id)
        {
            return Slot(Cell(62).ShowEmpty(), MartialHeight, Quiet("武技空位"));
        }

        var row = Util.GetWuJiById(id);
        return Slot(
            Cell(62).Show(row.Icon, row.Quality),
            MartialHeight,
            Title(row.Name, 22).OneLine(),
            Text(Rank(Skills.m_wuJi[id]), 21).Colored(Theme.Quiet).OneLine(),
            QualityStars(row.Quality, 20));
    }

    private static Row MindSlot()
    {
        // Catches NoXinFa, which is -1, and also 0, in line with GetAttrValue, which grants
        // bonuses only for ids above 0.
        if (Skills.m_equipXinFa < 1)
        {
            return Slot(Cell(62).ShowEmpty(), MindHeight, Quiet("尚未运转心法"));
        }

        var row = Util.GetXinFaById(Skills.m_equipXinFa);
        return Slot(Cell(62).Show(row.Icon, row.Quality), MindHeight, Title(row.Name, 24), QualityStars(row.Quality));
    }

    /// <summary>
    /// Each line numbers its own tabs from 0, so the line's offset is added: the third tab of the
    /// second line is 1 * 5 + 2 = 7.
    /// </summary>
    private TabBar FamilyTabs(string[] captions, int line) =>
        Tabs(captions, tab => SeleType(line * TabsPerLine + tab))
            .With(tabs => Array.ForEach([.. tabs.Children.OfType<Button>()], tab => tab.Height = 44));

    private void RefreshEquipSkil()
    {
        // The cast to int? makes a position past the last equipped skill come out as null rather
        // than 0. With two skills equipped, slots 2 and 3 are drawn empty.
        var equipped = Skills.m_equipSkill.Keys.Cast<int?>().ToList();
        m_equipSkill.ReplaceChildren(
            Enumerable.Range(0, SkillMgr.SkillSlots).Select(slot => MartialSlot(equipped.ElementAtOrDefault(slot))));
        m_equipXinFa.ReplaceChildren([MindSlot()]);
    }

    private void ShowXinFaTip(int skillid)
    {
        var row = Util.GetXinFaById(skillid);
        // The method must have been learned, or this lookup throws. Levels start at 1 while the
        // value and price arrays start at 0, hence the level - 1 below.
        var level = Skills.m_xinFa[skillid];
        m_xinFaTip.Active = true;
        // The whole body is rebuilt, so a call after an upgrade shows the new level, values and
        // price. Where the price list ends before the level, the cost is shown as 0.
        m_xinFaTip.Body.ReplaceChildren(
        [
            Row(
                Cell(116).Show(row.Icon, row.Quality).Passive(),
                Lines(Title(row.Name, 32), QualityStars(row.Quality, 26), Text($"等级:第{level}重")))
            .Gap(20),
            Quiet(row.Desc),
            Heading("运转之效"),
            Well([.. Bonus(row.InsType1, row.Des1, row.InsValue1), .. Bonus(row.InsType2, row.Des2, row.InsValue2)]),
            level == row.MaxLv
                ? Badge("已臻圆满").Named("max")
                : Column(
                    Cost().Show(row.NeedItem, row.NeedItemNum.ElementAtOrDefault(level - 1)),
                    MainButton("升级", () => UpXinFa(skillid)).Named("Up")),
        ]);

        // An attribute of -1 marks an unused bonus and yields no label. Otherwise "#" in the text
        // becomes the value at the current level, so level 3 reads values[2].
        Label[] Bonus(int attribute, string text, int[] values) =>
            attribute == -1 ? [] : [Text(text.Replace("#", Good(values[level - 1])))];
    }
}
