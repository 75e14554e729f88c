namespace Qingya.Game;

public sealed partial class RoleInfoUI
{
    private readonly List<(AttrType Type, Func<float, string> Format, StatSlot Slot)> m_stats = [];
    private readonly List<(AttrType Type, Bar Share, Label Value)> m_aptitudes = [];
    private Label m_lvTxt = null!;
    private Label m_mainSum = null!;
    private Widget m_suerFenBtn = null!;

    protected override Widget Build() =>
        TabPanel(
            Heading(m_lvTxt = Title()),
            Grid(3,
                Total("攻击", AttrType.ATK, Whole),
                Total("气血", AttrType.HP, Whole),
                Total("防御", AttrType.DEF, Whole),
                Total("暴击", AttrType.BJ, value => $"{value:0.0}%"),
                Total("暴击伤害", AttrType.BJVALUE, value => $"{value:0.0}%"),
                Total("攻速", AttrType.SpeedStr, value => $"{value / 100:0.##}/秒"),
                Total("护甲穿透", AttrType.HJCT, Percent),
                Total("吸血", AttrType.XIXUE, Percent),
                Total("最终伤害", AttrType.FINAL_DMG, Percent),
                Total("经验加成", AttrType.ExpImpro, Percent),
                Total("物品掉落", AttrType.ItemGetRate, Percent),
                Total("技能冷却", AttrType.SkillCd, Percent))
            .Gap(4),
            Row(
                Column(
                    Aptitude("gengu", AttrType.GENGU, FenPeiGenGu),
                    Aptitude("naili", AttrType.NAILI, FenPeiNaiLi),
                    Aptitude("minjie", AttrType.MINJIE, FenPeiMinJie),
                    Aptitude("tizhi", AttrType.TIZHI, FenPeiTiZhi),
                    Aptitude("shifa", AttrType.SHIFA, FenPeiShiFa))
                .Named("fenpei").Gap(4).Grow(),
                Column(
                    Grid(3,
                        MenuButton("背包", OpenBag, size: 58),
                        MenuButton("天赋", OpenGaiMingUI, size: 58),
                        MenuButton("灵体", OpenNewLingTiUI, size: 58),
                        MenuButton("灵宝", OpenNewLingBaoUI, size: 58),
                        MenuButton("篆刻", OpenZhuanKeUI, size: 58),
                        MenuButton("未启", OpenLockedFeature, "菜单/锁@灰", size: 58))
                    .Gap(4),
                    Row(
                        Quiet("可加点").OneLine(),
                        m_mainSum = Title(size: 26).Named("num").Grow(),
                        m_suerFenBtn = MainButton("确认加点", OnSureFenPei).Small())
                    .Named("mainSum").Gap(6).Height(46))
                .Gap(6).Width(284))
            .Gap(16))
        .Gap(6);

    private static string Whole(float value) => $"{(long)value}";

    private static string Percent(float value) => $"{value:0.##}%";

    private StatSlot Total(string name, AttrType type, Func<float, string> format)
    {
        var slot = Stat(name).Height(33).Pad(10, 0);
        slot.NameLabel.FontSize = slot.ValueLabel.FontSize = 22;
        m_stats.Add((type, format, slot));
        return slot;
    }

    private Row Aptitude(string name, AttrType type, Action<int> allot)
    {
        var share = Bar(12).Grow();
        var value = Text().Named("num").OneLine().RightAligned().Width(60);
        m_aptitudes.Add((type, share, value));
        return Row(Quiet(Util.GetDesc(type)).OneLine(), share, value, Step("-", -1), Step("+", 1)).Named(name).Gap(8);

        TextButton Step(string sign, int by) => RoundButton(sign, () => allot(by), 39).Repeating(() => allot(by));
    }

    private void RefreshIns()
    {
        foreach (var (type, format, slot) in m_stats)
        {
            slot.Text = format(AttrCalculator.GetAttrValue(type));
        }
    }

    private void UpdateFenPei()
    {
        // The bars compare the aptitudes with one another, with room left for the highest to grow.
        var scale = m_aptitudes.Max(aptitude => Planned(aptitude.Type)) * 1.2f;
        foreach (var (type, share, value) in m_aptitudes)
        {
            share.Fill = Planned(type) / scale;
            value.Text = $"{Planned(type)}";
            value.Color = m_pending.GetValueOrDefault(type) > 0 ? Theme.Good : Theme.Text;
        }

        m_mainSum.Text = $"{curMainSum}";
        m_suerFenBtn.Active = m_pending.Values.Sum() > 0;

        int Planned(AttrType type) => m_pending.GetValueOrDefault(type) + (int)AttrCalculator.GetAttrValue(type);
    }
}
