/*
 * Shows the recipe chosen in the alchemy room and passes brewing and nursery upgrades to their
 * managers. The selection is a position, which RefreshList turns into the recipe id that BaseIns,
 * RefreshIngredients and CreateDanYao use. RefreshList must therefore run before the other two
 * refreshes, as it does in OnShow and SeleDanFang. Update repeats only the ingredient part.
 */
namespace Qingya.Game;

/// <summary>The alchemy room: quick brews whose better products come with experience, and the herb nursery.</summary>
public sealed partial class LianDanUI : BaseUI
{
    private int m_curIdx;
    /// <summary>
    /// Holds no valid recipe until the first RefreshList.
    /// </summary>
    private int m_danFang = -1;

    private static DanYaoManager Room => DanYaoManager.Instance;

    public void SeleDanFang(int idx)
    {
        m_curIdx = idx;
        RefreshList();
        BaseIns();
    }

    // A brew may raise the level, and with it add a recipe to the list.
    public void CreateDanYao()
    {
        if (Room.Brew(m_danFang))
        {
            OnShow();
        }
    }

    public void UpBuild()
    {
        BuildManager.Instance.Upgrade(BuildType.YaoCao);
        m_ziyuanRoot.Refresh();
    }

    protected override void OnShow()
    {
        RefreshList();
        RefreshLv();
        BaseIns();
    }

    // The nursery adds to an ingredient while the room is open.
    protected override void Update() => RefreshIngredients();

    private void RefreshList()
    {
        // ElementAt throws when the position is outside the known recipes. Known cells are listed
        // in this same key order, so a clicked position finds its own recipe.
        m_danFang = Room.m_danFange.Keys.ElementAt(m_curIdx);
        var known = Room.m_danFange.Keys.Select((id, idx) => KnownRecipe(Cfg.Instance.DanFang.Get(id), idx));
        var ahead = Cfg.Instance.DanFang.DataList.Index()
            .Where(entry => !Room.m_danFange.ContainsKey(entry.Item.Id))
            .Select(entry => LockedRecipe(entry.Item, level: entry.Index + 1));
        m__root.ReplaceChildren(known.Concat(ahead));
    }

    private void RefreshLv()
    {
        m_lvName.Text = Room.GetLianDanLvName();
        // The cast keeps the division fractional: 30 of 120 experience fills 0.25 of the bar.
        m_expBar.Fill = (float)Room.GetExp() / Room.GetNeedExp();
        m_expBar.Text = $"{Room.GetExp()}/{Util.FloatText(Room.GetNeedExp())}";
    }

    private void BaseIns()
    {
        var recipe = Cfg.Instance.DanFang.Get(m_danFang);
        m_name.Text = recipe.Name;
        m_des.Text = recipe.Desc;
        m_usenum.Active = recipe.IsLimit;
        m_ins.Active = recipe.IsIns;
        m_ins.Text = recipe.InsDes + ":";
        // Products and experience needs are paired by position, and an entry without a partner is
        // dropped.
        m_products.ReplaceChildren(
            recipe.CreateItem.Zip(recipe.NeedExp, (item, needExp) => Product(item, $"{Room.GetChance(needExp):f2}%")));
        RefreshIngredients();
    }

    private void RefreshIngredients()
    {
        var recipe = Cfg.Instance.DanFang.Get(m_danFang);
        foreach (var (j, slot) in m_needs.Index())
        {
            // Slots past the recipe's last ingredient are hidden before either array is read, so
            // NeedNum needs an entry for each NeedItem.
            slot.Active = j < recipe.NeedItem.Length;
            if (slot.Active)
            {
                slot.Show(recipe.NeedItem[j], recipe.NeedNum[j]);
            }
        }
    }
}
