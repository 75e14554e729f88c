namespace Qingya.Game;

/// <summary>The battle stats of a pet.</summary>
public enum PetIns
{
    [Description("气血")] HP = 1,
    [Description("攻击")] ATK = 2,
    [Description("防御")] DEF = 3,
    [Description("暴击率")] BJRATE = 4,
    [Description("暴击伤害")] BJVALIE = 5,
    [Description("伤害加深")] SHJS = 6,
    [Description("伤害减免")] SHJM = 7,
    [Description("护甲穿透")] HJCT = 8,

    /// <summary>Milliseconds between two attacks.</summary>
    [Description("攻击间隔")] SPEED = 9,
    [Description("气血加成")] HP_PER = 10,
    [Description("防御加成")] DEF_PER = 11,
    [Description("攻击加成")] ATK_Per = 12,

    /// <summary>Hundredths of attacks a second.</summary>
    [Description("攻击速度")] Speed_Per = 13,
    [Description("攻击速度")] SpeedStr = Speed_Per,
    [Description("吸血")] XiXue = 14,
    [Description("连击")] DoubleDamage = 15,
}
