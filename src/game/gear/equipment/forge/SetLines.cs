using cfg.item;
using SkiaSharp;

namespace Qingya.Game;

/// <summary>The lines that describe a set against what the current loadout wears of it.</summary>
internal static class SetLines
{
    private static readonly SKColor ActiveColor = new(0, 140, 255);
    private static readonly SKColor InactiveColor = new(0, 0, 0, 128);

    /// <summary>The set's name with how much of it is worn.</summary>
    public static Label NameOf(TaoZhuangCfg set) =>
        Title($"{set.Name}({NewEquipManager.Instance.GetTaoZhuangNum(set.Id)}/{set.BNum})", 22);

    /// <summary>The set's two bonuses, each lit once enough pieces are worn.</summary>
    public static Label[] Stages(TaoZhuangCfg set, bool saysState)
    {
        var worn = NewEquipManager.Instance.GetTaoZhuangNum(set.Id);
        return [Stage(set.ANum, set.Ades, set.AinsValue), Stage(set.BNum, set.Bdes, set.BinsValue)];

        Label Stage(int pieces, string bonus, int value)
        {
            var isActive = worn >= pieces;
            var state = isActive ? "(已激活)" : "(未激活)";
            return Text($"({pieces}):{ForgeLook.Filled(bonus, value)}{(saysState ? state : "")}", 21)
                .Colored(isActive ? ActiveColor : InactiveColor);
        }
    }
}
