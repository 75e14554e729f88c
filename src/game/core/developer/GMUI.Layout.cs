/*
 * Builds the developer panel: rows that pair an input field with a command, then grids of plain
 * buttons. Build stores each field as it creates it, and the commands in the other half of the
 * class read their input from there.
 */
namespace Qingya.Game;

public sealed partial class GMUI
{
    /// <summary>
    /// These fields are null until Build has run, so a command that reads one must not be called
    /// earlier.
    /// </summary>
    private TextField 宠物等级输入 = null!;
    private TextField 角色等级输入 = null!;
    private TextField 物品ID输入 = null!;
    private TextField 装备品质输入 = null!;
    /// <summary>
    /// Its command also needs a number in 装备品质输入, as the hint says.
    /// </summary>
    private TextField 挑战关卡 = null!;

    protected override Widget Build() =>
        Dialog("开发者面板",
            Section("按数值",
                Command("菜单/角色", 角色等级输入 = Field("角色等级"), "设置境界", ChangeRoleLv),
                Command("菜单/灵宠", 宠物等级输入 = Field("宠物等级"), "设置宠物", ChangePetLv),
                Command("菜单/背包", 物品ID输入 = Field("物品编号"), "添加物品", AddItem),
                Command("菜单/装备", 装备品质输入 = Field("装备掉落组"), "添加装备", AddEquip),
                Command("菜单/首领", 挑战关卡 = Field("关卡编号（需填掉落组）").Named("challengeMap"), "挑战关卡", Challenge)),
            Section("一键获取",
                Grid(2,
                    Button("全部物品", AddAllItem).Stretched(),
                    Button("全部宠物", AddPet).Stretched(),
                    Button("全部宠物技能书", AddSkill).Stretched(),
                    Button("解锁全部地图", UnlockAllMap).Stretched())),
            Section("自检，结果写入日志",
                Grid(2,
                    Button("检查装备图标", CheckConfig).Stretched(),
                    Button("检查装备生成", CheckEquipCfg).Stretched())));

    private static Row Command(string icon, TextField input, string caption, Action run) =>
        Row(Icon(icon, 56), input.Grow(), MainButton(caption, run).Small());
}
