namespace Qingya.Game;

/// <summary>The pet tab of the main screen: the player's pets, one generation at a time.</summary>
public sealed class PetListUI : BaseUI
{
    private const int Columns = 5;

    private int m_curDai = 1;
    private Widget m_garden = null!;
    private TabBar m_sele = null!;
    private ListView<Listed> m_scroll = null!;
    private Label m_slots = null!;

    private static List<PetUnit> Pets => PetManager.Instance.m_petData;

    private IEnumerable<Listed> OfGeneration =>
        Pets.Where(pet => pet.m_curJie == m_curDai).Select(pet => new Listed(pet, pet.GetName(), pet.m_curLv));

    public void SeleType(int type)
    {
        m_curDai = type + 1;
        m_sele.Selected = type;
        RefreshPetList();
        m_scroll.ScrollTo(0);
    }

    public void RefreshUI(int i) => RefreshPetList();

    public void RefreshPetList()
    {
        m_scroll.SetItems(OfGeneration);
        RefreshSlots();

        // Between the cards of a full list the garden would only be clutter.
        m_garden.Descendants<Picture>().First().Opacity = m_scroll.Items.Count > Columns ? 0.2f : 1;
    }

    protected override Widget Build() =>
        TabPanel(
            m_sele = PetKit.GenerationTabs(SeleType).Margin(left: 14, right: 14),
            m_garden = Banner("灵宠/灵兽园", 324,
                m_scroll = new ListView<Listed>(Entry, Columns)
                {
                    Gap = 6,
                    Placeholder = Pill("这一代还没有灵宠，可在仙城的兽栏中繁育"),
                }),
            m_slots = Quiet().OneLine().Centered())
        .Gap(6);

    protected override void AddListeners() => AddEventListener<int>(EventID.RefresPetUI, RefreshUI);

    protected override void OnShow()
    {
        m_sele.ShowOwnedGenerations();
        SeleType(0);
    }

    protected override void OnEnable() => Every(1, CatchUp, clock: Clock.Real);

    private static Button Entry(Listed listed) =>
        PetKit.Entry(listed.Pet, () => Screens.Open("PetInfoUI#PetInfoUI", new PetInfoArgs(listed.Pet.m_key)));

    // The tab stays open under other screens, while pets are renamed, won and levelled without an event for it.
    private void CatchUp()
    {
        if (!OfGeneration.SequenceEqual(m_scroll.Items))
        {
            RefreshPetList();
        }

        RefreshSlots();
    }

    private void RefreshSlots()
    {
        var open = PetManager.OpenSlots;
        var next = open < PetManager.BattleSlots ? $"，{Util.GetLvNameByLv(PetManager.LastSlotRealm)}开启第三位" : "";
        m_slots.Text = $"共有灵宠 {Pets.Count} 只，出战 {Pets.Count(pet => pet.IsDeployed)}/{open}{next}";
    }

    /// <summary>A pet as it was when it was listed.</summary>
    private sealed record Listed(PetUnit Pet, string Name, int Level);
}
