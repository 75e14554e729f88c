/*
 * Names the entries of the dictionary that OnlineManager saves and uploads and that a player's
 * card reads. Some of the texts are also printed as labels on that card, so changing one alters
 * the display and also loses the figures stored under the old key.
 */
namespace Qingya.Game;

/// <summary>The keys of the statistics that the game uploads and that other players can look at.</summary>
public static class CSString
{
    public const string IsVip = "";
    public const string WuDaoDian = "悟道点";
    public const string xiuLianTime = "修炼时长";
    public const string gongji = "攻击";
    public const string fangyu = "防御";
    public const string qixue = "气血";
    public const string fangyuNum = "宠物繁育";
    public const string huanlingNum = "唤灵次数";
    public const string dazaoNum = "打造次数";
    public const string qhNum = "强化次数";
    public const string qhLv = "强化等级";
    public const string fabaoLv = "法宝等级";
    /// <summary>
    /// Uploaded as -1 when the player has no pet. The other pet entries then keep their former
    /// values, so this one decides whether they mean anything.
    /// </summary>
    public const string petConfig = "宠物Id";
    public const string petQuality = "品质";
    public const string petDai = "代数";
    public const string petXing = "性别";
    public const string petLv = "境界";
    /// <summary>
    /// The eight skill keys are filled by position, and a pet with fewer skills leaves the
    /// remaining entries as they were.
    /// </summary>
    public const string petSkill1 = "技能1";
    public const string petSkill2 = "技能2";
    public const string petSkill3 = "技能3";
    public const string petSkill4 = "技能4";
    public const string petSkill5 = "技能5";
    public const string petSkill6 = "技能6";
    public const string petSkill7 = "技能7";
    public const string petSkill8 = "技能8";
    public const string XianJing = "仙晶数量";
    public const string Register = "注册时间";

    /// <summary>The keys of the strongest pet's eight skill slots, in order.</summary>
    public static IReadOnlyList<string> PetSkills { get; } =
        [petSkill1, petSkill2, petSkill3, petSkill4, petSkill5, petSkill6, petSkill7, petSkill8];
}
