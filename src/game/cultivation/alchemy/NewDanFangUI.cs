/*
 * Lets the player pick a furnace recipe and a batch size, then hands both to the manager's
 * StartBrew. Opening resets the batch and selects the starter recipe; from then on m_danFangId and
 * m_curNum are the state that the drawing methods read. SeleIdx redraws the list and the details,
 * while SetBatch redraws only the amounts. The screen closes when the brew starts and stays open
 * when it is refused.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>The furnace's recipes: choose one and a batch size, and start the brew.</summary>
public sealed class NewDanFangUI : BaseUI
{
    /// <summary>Chosen at every opening, and open to brew even when it was never learned.</summary>
    private const int StarterRecipe = 1001;

    /// <summary>
    /// Sized by the same constant that limits what StartBrew charges, so there is one slot for each
    /// ingredient that can be paid.
    /// </summary>
    private readonly NeedSlot[] m_needTrans =
        [.. Enumerable.Range(0, NewLianDanManager.Ingredients).Select(_ => new NeedSlot { IsNeedInFull = true })];

    private ListView<int> m_root = null!;
    private int m_danFangId = StarterRecipe;
    private int m_curNum = 1;
    private ItemCell m_icon = null!;
    private Label m_name = null!;
    private Label m_des = null!;
    private Label m_batch = null!;

    private static NewLianDanManager Furnace => NewLianDanManager.Instance;

    private NewDanFangCfg Recipe => Cfg.Instance.NewDanFang.Get(m_danFangId);

    /// <summary>
    /// The id is stored first because Recipe and the list entries read it while the rest is
    /// redrawn.
    /// </summary>
    public void SeleIdx(int id)
    {
        m_danFangId = id;
        RefreshScroll();
        ShowPill(m_icon, Recipe);
        m_name.Text = Recipe.Name;
        m_des.Text = Recipe.Desc + Good(Recipe.Insvalue);
        RefreshNeedNum();
    }

    public void AddBtn() => SetBatch(m_curNum + 1);

    public void DelBtn() => SetBatch(m_curNum - 1);

    public void CreateDanYao()
    {
        // StartBrew shows its own message on refusal, so nothing is reported here.
        if (Furnace.StartBrew(m_danFangId, m_curNum))
        {
            Close();
        }
    }

    protected override Widget Build() =>
        Dialog(
            "丹方",
            Banner("家园/药案", 190),
            m_root = ListOf<int>(Entry, "暂无丹方", columns: 2),
            Well(
                Row(m_icon = Cell(88).Nameless().Passive(), Lines(m_name = Title(), m_des = Text())).Named("m_DanFangDes"),
                Divider(),
                Grid(2, m_needTrans)),
            Row(
                Quiet("数量"),
                RoundButton("-", DelBtn).Repeating(DelBtn),
                m_batch = Text(size: 28).Named("Num").Centered().Width(90),
                RoundButton("+", AddBtn).Repeating(AddBtn),
                Spacer(),
                MainButton("开炉", CreateDanYao))
            .Pad(Spacing, 0));

    protected override void OnShow()
    {
        // Reset before SeleIdx, which ends by drawing the amounts from m_curNum.
        m_curNum = 1;
        SeleIdx(StarterRecipe);
    }

    protected override void Update() => RefreshNeedNum();

    /// <summary>
    /// The chosen skin is decided when the entry is built, which is why each selection sets the
    /// list items again. A pill that was never eaten counts as 0.
    /// </summary>
    private Button Entry(int id)
    {
        var recipe = Cfg.Instance.NewDanFang.Get(id);
        var eaten = Text($"{Furnace.GetUseNumByDanFang(id)}/{ItemUse.PillLimit}", 21).Named("num");
        var card = Card(
            ShowPill(Cell(64).Nameless().Passive(), recipe),
            Lines(Row(Title(recipe.Name, 25).Grow(), eaten).Gap(4), Quiet(recipe.OtherDes).OneLine()));
        return Clickable(card.Skinned(id == m_danFangId ? Theme.ChosenCardSkin : Theme.CardSkin), () => SeleIdx(id));
    }

    /// <summary>A recipe wears the frame of the pill it yields, so its worth reads at a glance.</summary>
    private static ItemCell ShowPill(ItemCell cell, NewDanFangCfg recipe) =>
        cell.Show(recipe.Icon, Cfg.Instance.Bag.Get(recipe.CreateItem).Quality);

    private void SetBatch(int count)
    {
        // Keeps the batch from 1 to 10, however long a button repeats: 10 + 1 returns to 10, and 1
        // - 1 returns to 1.
        m_curNum = Math.Clamp(count, 1, NewLianDanManager.LargestBatch);
        RefreshNeedNum();
    }

    /// <summary>
    /// Lists learned recipes only, so an unlearned starter recipe can be selected without having an
    /// entry here.
    /// </summary>
    private void RefreshScroll() => m_root.SetItems(Furnace.m_danFang.Keys);

    private void RefreshNeedNum()
    {
        foreach (var (slot, item, each) in m_needTrans.Zip(Recipe.NeedItem, Recipe.NeedNum))
        {
            // Widened before multiplying, as in StartBrew: 300,000,000 times 10 would not fit an
            // int.
            slot.Show(item, (long)each * m_curNum);
        }

        m_batch.Text = $"{m_curNum}/{NewLianDanManager.LargestBatch}";
    }
}
