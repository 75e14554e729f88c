namespace Qingya.Tool;

/// <summary>An attribute and an amount. Its text is made from it, so a description cannot disagree with it.</summary>
public readonly record struct Bonus(AttrType Attribute, int Amount)
{
    private const int SkillLevels = 10;

    public string Text => TextOf(Attribute);

    /// <summary>What a bonus to the attribute does, with "#" where a screen puts the amount.</summary>
    public static string TextOf(AttrType attribute) => attribute switch
    {
        AttrType.ATK => "攻击+#",
        AttrType.HP => "气血+#",
        AttrType.DEF => "防御+#",
        AttrType.ATK_PER => "攻击+#%",
        AttrType.HP_PER => "气血+#%",
        AttrType.DEF_PER => "防御+#%",
        AttrType.BJ => "暴击率+#%",
        AttrType.BJVALUE => "暴击伤害+#%",
        AttrType.HJCT => "护甲穿透+#%",
        AttrType.FINAL_DMG => "最终伤害+#%",
        AttrType.XIXUE => "吸血+#%",
        AttrType.Speed => "攻速+#%",
        AttrType.MianShang => "所受伤害-#%",
        AttrType.DoubleDamage => "连击概率+#%",
        AttrType.AtkNum => "普攻有#%几率横扫全场",
        AttrType.XiuLian => "修为效率+#",
        AttrType.XiuLianSpeed => "修为收益+#%",
        AttrType.ItemGetRate => "物品掉落+#%",
        AttrType.OtherMoney => "每次杀敌灵石+#",
        AttrType.LiXianShouYi => "离线杀敌+#%",
        AttrType.LiLianRate => "扫荡积累+#%",
        AttrType.NianLiPer => "念力收益+#%",
        AttrType.ShiLing => "灵宝经验+#%",
        AttrType.MonsterExp => "额外经验+#",
        AttrType.ExpImpro => "经验加成+#%",
        AttrType.SkillLearn => "功法领悟速度+#%",
        AttrType.DanYaoCreate => "炼丹速度+#%",
        AttrType.DanYaoImpro => "丹药效果+#%",
        AttrType.EquipCreateBase => "打造属性+#%",
        AttrType.basePetAtk => "宠物攻击+#",
        AttrType.basePetHp => "宠物气血+#",
        AttrType.PetAtkPer => "宠物攻击+#%",
        AttrType.PetHpPer => "宠物气血+#%",
        AttrType.PetSpeedPer => "宠物攻速+#%",
        AttrType.PetBjPer => "宠物暴击率+#%",
        AttrType.PetMianMainDamage => "宠物最终伤害+#%",
        AttrType.PetExpRate => "宠物经验+#%",
        AttrType.PetCreateTime => "在线时宠物繁育速度+#%",
        _ => throw new InvalidOperationException($"No text for a bonus to {attribute}."),
    };

    /// <summary>The amounts at the ten levels of a skill that gains this bonus with each.</summary>
    public int[] BySkillLevel()
    {
        var step = Amount;
        return [.. Enumerable.Range(1, SkillLevels).Select(level => level * step)];
    }

    public override string ToString() => Text.Replace("#", $"{Amount}");
}
