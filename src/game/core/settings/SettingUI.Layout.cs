/*
 * Lays out the settings dialog and keeps references to the controls that change later. Build
 * assigns those fields while it composes the tree; OnShow, Update, ShowIds and RefreshSaveInfo
 * then fill them or switch their visibility, so none of these may run before Build. Button presses
 * go straight to the handlers in the other half of the class, which read the text fields at that
 * moment.
 */
namespace Qingya.Game;

public sealed partial class SettingUI
{
    /// <summary>
    /// The buttons run from 1 to this number, and each hands its own number to DelePetByDai.
    /// </summary>
    private const int ClearableGenerations = 5;

    /// <summary>
    /// The order here is just that of the buttons; AutoFenJiePet gets the enum's integer value and
    /// compares it with the pet's quality, not a position in this list.
    /// </summary>
    private static readonly PetQuality[] ClearableQualities =
        [PetQuality.妖兽, PetQuality.魂兽, PetQuality.灵兽, PetQuality.仙兽, PetQuality.神兽];

    private Toggle bgm = null!;
    private Toggle audio = null!;
    /// <summary>
    /// ShowIds fills this and m_deviceAccount. On opening, an id of 20 characters shows its first 4
    /// (20 / 5) and six asterisks; the button beside them shows both in full.
    /// </summary>
    private StatSlot m_saveAccount = null!;
    private StatSlot m_deviceAccount = null!;
    /// <summary>
    /// Shows the online account's number, not the device's id, which goes to m_deviceAccount.
    /// </summary>
    private StatSlot m_deviceId = null!;
    private Label m_ServerName = null!;
    private Widget m_isVipGm = null!;
    /// <summary>
    /// Update shows this together with m_loginBtn, and m_Lianjie in the opposite case.
    /// </summary>
    private Widget m_noLianJie = null!;
    private Widget m_Lianjie = null!;
    private Widget m_loginBtn = null!;
    private TextField m_keyInpt = null!;
    /// <summary>
    /// ZhuanYiBtn parses this as an int, whose largest value, 2147483647, has ten digits, hence the
    /// length limit in Build.
    /// </summary>
    private TextField m_zhuanInput = null!;
    private StatSlot m_lastTime = null!;
    private StatSlot m_loadNum = null!;
    /// <summary>
    /// Holds the account number that the server assigned, which another device enters to transfer
    /// the save; it is unrelated to the chosen server's curServerID.
    /// </summary>
    private StatSlot m_serveriId = null!;
    private Widget m_pingLun = null!;
    private Widget m_chatGroup = null!;
    private Widget m_deleGm = null!;

    /// <summary>
    /// The two toggles ignore the value passed to their callbacks: SetSetting flips the stored
    /// setting, and Update sets both switches from what is stored.
    /// </summary>
    protected override Widget Build() =>
        Dialog("设置",
            Scroll(
                // Low enough that the warning under the cloud save is in view without scrolling.
                SceneBanner("桃源", 150),
                Card(
                    Clickable(Icon("菜单/设置", 72), OnClickLogBtn).Named("log"),
                    Lines(
                        Row(m_ServerName = Title(), m_isVipGm = Badge("贵宾")),
                        m_Lianjie = Text("已连接服务器", 22).Colored(Theme.Good),
                        m_noLianJie = Text("未连接服务器", 22).Colored(Theme.Bad)),
                    m_loginBtn = MainButton("连接", OnClickLianJie).Small()),
                Actions(
                    bgm = Toggle("音乐", _ => SetSetting(SettingNames.Music)),
                    audio = Toggle("音效", _ => SetSetting(SettingNames.Effects))),
                Section("账号",
                    Row(
                        Column(m_saveAccount = Stat("账号"), m_deviceAccount = Stat("设备")).Gap(8).Grow(),
                        Button("显示", () => ShowIds(inFull: true)).Small()),
                    m_deviceId = Stat("道友编号"),
                    Row(m_keyInpt = Field("输入兑换码").Grow(), Button("兑换", UseKey).Small())),
                Section("云存档",
                    m_lastTime = Stat("上次上传"),
                    Grid(2, m_loadNum = Stat("已取回次数"), m_serveriId = Stat("转移号")).Gap(8),
                    Actions(Button("上传存档", UpLoadData).Small(), Button("取回存档", LoadData).Small()),
                    Row(
                        m_zhuanInput = Field("输入旧账号的转移号", maxLength: 10).Named("transferId").Grow(),
                        Button("转移", ZhuanYiBtn).Small()),
                    Quiet("取回或转移会立即覆盖本机进度，并退出游戏").Centered()),
                m_deleGm = Section("清理灵宠",
                    Quiet("按品质分解；上阵、锁定与繁育中的灵宠不受影响"),
                    Actions(ClearableQualities
                        .Select(quality => Button($"{quality}", () => AutoFenJiePet((int)quality)).Small())),
                    Quiet("按代数整代删除；上阵与锁定的也在内，且不返还物品"),
                    Actions(Enumerable.Range(1, ClearableGenerations)
                        .Select(generation => RedButton($"{generation}代", () => DelePetByDai(generation)).Small())))),
            Divider(),
            Actions(
                MenuButton("指南", OpenXinShow, "菜单/帮助"),
                m_chatGroup = MenuButton("交流群", AddChatGroup, "菜单/聊天"),
                m_pingLun = MenuButton("评价有礼", OnClickPl, "菜单/礼包"),
                RedButton("退出游戏", QuitGame)))
        .Tall(1100);
}
