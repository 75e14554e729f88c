/*
 * Lays out the breeding screen: a list of pens, and popups for choosing a parent, burning incense
 * and showing the young. Build stores in fields the widgets that the screen's other methods fill
 * or open. PenEntry turns each listed pen into a card, with a ParentSlot on either side and
 * Progress choosing the middle by breeding state. Cards only read the pen; their buttons call the
 * screen's methods, and a change shows once the list is set again.
 */
namespace Qingya.Game;

public sealed partial class PetCreateUI
{
    private const string PairingRule = "同种、同代、同品质的一雄一雌才能配对";

    private readonly PetSummary m_candidate = new();
    private readonly PetSummary m_young = new();

    /// <summary>
    /// These fields are null until Build assigns them, so nothing may use them earlier.
    /// </summary>
    private ListView<ListedPen> m_scroll = null!;
    private Modal m_seleGm = null!;
    private TabBar m_sele = null!;
    private Label m_partnerNote = null!;
    private ListView<PetUnit> m_candidates = null!;
    private Widget m_candidateGm = null!;
    private Modal m_lingYeGm = null!;
    private SupplyShelf m_incense = null!;
    private Modal m_resultGm = null!;
    private Picture m_youngLikeness = null!;

    /// <summary>
    /// Fields are assigned inside the expression that builds the tree. Click handlers read them
    /// only when clicked, which is why the result button can close a popup that is still being
    /// created around it. Tabs count from 0 and generations from 1, hence index + 1.
    /// </summary>
    protected override Widget Build() =>
        Stack(
            Dialog("繁育",
                Banner("灵宠/兽栏", 220,
                    Icon("宠物/立绘/灵狐", 120).At(Anchor.Bottom, x: -128, y: -24),
                    Caption(PairingRule).At(Anchor.Bottom, y: 6)),
                m_scroll = ListOf<ListedPen>(PenEntry, "还没有兽栏"))
            .Tall(),
            m_seleGm = Popup("选择灵宠",
                m_sele = PetKit.GenerationTabs(index => SeleType(index + 1)),
                m_partnerNote = Quiet("").Centered(),
                m_candidates = ListOf<PetUnit>(Candidate, "没有可选的灵宠\n" + PairingRule, columns: 5),
                m_candidateGm = Well(m_candidate, MainButton("放入兽栏", OnSureSele)))
            .Tall(1000)
            .With(popup => popup.Frame.Width = null),
            m_lingYeGm = Popup("燃香加速",
                m_incense = new SupplyShelf(PetSupply.Incense, minutes => $"-{minutes}分钟", UseBtn)),
            m_resultGm = Popup("繁育成功",
                Banner("灵宠/灵台", 196, m_youngLikeness = Icon(null, 168).At(Anchor.BottomLeft, x: 20, y: -4)),
                m_young,
                MainButton("收下", () => m_resultGm.Active = false)));

    /// <summary>
    /// Three pens have fixed conditions. For the others the first ShouLan item whose Value1 equals
    /// the pen's id names what opens it, with a plain locked text when there is none. The id counts
    /// from 0, unlike the number in the card's title.
    /// </summary>
    private static string WhatOpens(int id) => id switch
    {
        PetManager.PrivilegePen => "拥有特权时，重新进入游戏即可开启",
        PetManager.MonthCardPen => "领取月卡奖励后开启",
        PetManager.PermanentCardPen => "领取永久卡奖励后开启",
        _ => Cfg.Instance.Bag.DataList.FirstOrDefault(row => row.Type == (int)ItemType.ShouLan && row.Value1 == id)
            is { } deed ? $"使用「{deed.Name}」开启" : "未解锁",
    };

    /// <summary>Names the pet on the other side, whose like the list is limited to.</summary>
    private static string PartnerNote(PetUnit partner) =>
        $"与「{partner.GetName()}」配对：须同为{partner.m_curJie}代{partner.m_quality}{partner.Species.Name}，"
        + (partner.m_xingBie == 0 ? "雌性" : "雄性");

    /// <summary>
    /// The highlight is decided while the entry is built, so choosing another pet has to refresh
    /// the list to move it.
    /// </summary>
    private Button Candidate(PetUnit pet) =>
        PetKit.Entry(pet, () => SelePet(pet), isChosen: pet.m_key == m_curSeleKey, coloursQuality: true);

    private Row PenEntry(ListedPen entry)
    {
        var (id, pen, secondsLeft) = entry;
        var title = Title($"{id + 1}号兽栏", 26);
        // A pen that is not open gets neither slots nor buttons, only the way to open it.
        var card = pen.IsVal
            ? Card(
                ParentSlot(id, pen, isLeft: true),
                Lines([title.Centered(), .. Progress(id, pen, secondsLeft)]).Gap(8),
                ParentSlot(id, pen, isLeft: false))
            : Card(Icon("菜单/锁@灰", 56).Named("lock"), Lines(title.Colored(Theme.Quiet), Quiet(WhatOpens(id))));
        return card.Named($"pen{id}");
    }

    /// <summary>
    /// The order of the arms matters: the first Idle arm takes pens lacking a parent, so the second
    /// can offer the start button knowing both are present. Any state other than Idle and Breeding
    /// counts as finished. The bar shows the share of time left and so runs empty: 90 of 360
    /// seconds fill a quarter. The ad button is hidden once isWatch is set.
    /// </summary>
    private Widget[] Progress(int id, PetCreateUnit pen, float secondsLeft) => pen.startState switch
    {
        PetCreateUnit.Idle when pen.Parent(isLeft: true) is null || pen.Parent(isLeft: false) is null =>
            [Quiet("在两侧放入一对灵宠").Centered()],
        PetCreateUnit.Idle =>
            [Icon("物品/兽蛋@白", 56).At(Anchor.Center), MainButton("开始繁育", () => StartCreate(id)).Small()],
        PetCreateUnit.Breeding =>
        [
            Bar().With(bar => (bar.Fill, bar.Text) = (secondsLeft / pen.mainTime, Util.FloatToTime(secondsLeft))),
            Actions(
                RedButton("取消", () => Cancel(id)).Small(),
                Button("加速", () => ShowLingYeGm(id)).Small(),
                MainButton("看广告", () => WatchVideo(id)).Small().With(button => button.Active = !pen.isWatch))
            .Gap(4),
        ],
        _ => [Text("已完成").Colored(Theme.Good).Centered(), MainButton("领取", () => GetPet(id)).Small()],
    };

    private Column ParentSlot(int id, PetCreateUnit pen, bool isLeft)
    {
        var cell = Cell(100).Named(isLeft ? "left" : "right");
        var slot = Column(cell).Gap(4).Width(104);
        if (pen.Parent(isLeft) is { } parent)
        {
            UpdatePetData(cell, parent);
            // The button is added in every state but visible only while the pen is idle, the same
            // condition CancelPet checks before it removes a parent.
            slot.Add(Button("取出", () => CancelPet(id, isLeft)).Small()).Active = pen.startState == PetCreateUnit.Idle;
        }
        else
        {
            // An empty cell opens the choice for this pen and side; a filled one gets no such
            // handler.
            cell.ShowEmpty().OnClick(() => SelePet(id, isLeft)).Face.Add(Title("+", 48).Centered());
        }

        return slot.Named(isLeft ? "leftSlot" : "rightSlot");
    }

    private static void UpdatePetData(ItemCell cell, PetUnit parent)
    {
        // Passes only the name the player gave, so an unnamed pet shows an empty text here where
        // GetName would fall back to the species.
        cell.ShowPet(parent, parent.m_name ?? "").Passive();
        cell.Corner.Colored(Theme.Gold).Text = parent.GetQualityStr();
        cell.Count.Text = $"{parent.m_curJie}代";
        cell.Face.Add(Icon(PetKit.SexMark(parent), 24).At(Anchor.TopRight, x: -4, y: 4));
    }
}
