namespace Qingya.Game;

// What skills, the five elements and the acupoints add to the character's attributes.
public sealed partial class SkillMgr
{
    /// <summary>The attribute that each of the five element slots raises.</summary>
    public static IReadOnlyList<AttrType> ElementAttrs { get; } =
        [AttrType.ATK, AttrType.HP, AttrType.DEF, AttrType.XiuLian, AttrType.NianLiPer];

    /// <summary>The first of the two withdrawn divine abilities; the other follows it.</summary>
    public const int FirstWithdrawnShenTong = 1100;

    /// <summary>A save may hold two withdrawn divine abilities; they are neither listed nor counted.</summary>
    public static bool IsWithdrawn(int shenTongId) =>
        shenTongId is FirstWithdrawnShenTong or FirstWithdrawnShenTong + 1;

    /// <summary>Asked for on every hit, so it allocates nothing.</summary>
    public float GetAttrValue(AttrType type)
    {
        var tables = Cfg.Instance;
        var attr = (int)type;
        var sum = 0f;
        foreach (var (id, level) in m_shenTong)
        {
            if (!IsWithdrawn(id) && tables.ShenTong.Get(id) is var ability && ability.Ins == attr)
            {
                sum += ability.InsValue[level - 1];
            }
        }

        if (m_equipXinFa > 0 && m_xinFa.TryGetValue(m_equipXinFa, out var methodLevel))
        {
            var method = tables.XinFa.Get(m_equipXinFa);
            sum += method.InsType1 == attr ? method.InsValue1[methodLevel - 1] : 0;
            sum += method.InsType2 == attr ? method.InsValue2[methodLevel - 1] : 0;
        }

        for (var slot = 0; slot < ElementAttrs.Count; slot++)
        {
            if (ElementAttrs[slot] == type)
            {
                sum += tables.WuXing.DataList[m_wuxingLv.GetValueOrDefault(slot)].AddNum[slot];
            }
        }

        foreach (var id in m_xueWei)
        {
            if (tables.LianTi.GetOrDefault(id) is { } acupoint && acupoint.Ins == attr)
            {
                sum += acupoint.InsVal;
            }
        }

        return sum;
    }

    private static Dictionary<int, int> UntrainedElements() =>
        Enumerable.Range(0, ElementAttrs.Count).ToDictionary(slot => slot, _ => 0);
}
