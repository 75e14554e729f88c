using cfg.item;

namespace Qingya.Game;

/// <summary>What the two lists of spirit treasures share; they differ in their entries and their price.</summary>
public abstract class LingBaoList : BaseUI
{
    private Picture m_equipped = null!;
    private ListView<LingBaoCfg> m_root = null!;

    /// <summary>Fragments that assemble one treasure.</summary>
    protected abstract int Price { get; }

    protected abstract int Columns { get; }

    protected static LingBaoManager Treasures => LingBaoManager.Instance;

    protected abstract Widget Entry(LingBaoCfg row);

    protected override Widget Build() =>
        Dialog(
                "灵宝",
                Banner("修行/灵宝窟", 200, m_equipped = Icon(null, 130).At(Anchor.Top)),
                Quiet("合成即得属性；装备的一件随击杀成长。").Centered(),
                m_root = ListOf<LingBaoCfg>(Entry, "尚无灵宝现世", Columns))
            .Tall();

    protected override void AddListeners() => AddEventListener(EventID.RefreshLingBao, Redraw);

    protected override void OnShow() => Redraw();

    /// <summary>The character screen below shows attributes that may have changed here.</summary>
    protected override void OnClose() => ClienEventManager.Instance.TriggerEvent(EventID.RefreshRoleInfo);

    /// <summary>The treasure in its frame, marked when it is the equipped one.</summary>
    protected static ItemCell Face(LingBaoCfg row) =>
        Cell().Show(row.Icon, row.StarNum, row.Name).Passive().With(cell =>
        {
            cell.IsGrey = !Treasures.IsGetLingBao(row.Id);
            cell.Face.Add(Badge("已装备").Named("equipTip").Pad(6, 0).At(Anchor.Bottom)).Active =
                Treasures.m_curEquip == row.Id;
        });

    /// <summary>Fragments held against those needed, in brackets.</summary>
    protected string Progress(LingBaoCfg row) => $"({BagManager.Instance.GetItemNum(row.NeedItem)}/{Price})";

    /// <summary>Opens an owned treasure, or assembles one; gold when the fragments suffice.</summary>
    protected TextButton EntryButton(LingBaoCfg row, string mergeCaption)
    {
        if (Treasures.IsGetLingBao(row.Id))
        {
            return Button("查看", () => Inspect(row.Id)).Small().Named("equip");
        }

        var look = BagManager.Instance.HasEnoughItem(row.NeedItem, Price) ? Theme.GoldSkin : Theme.JadeSkin;
        return new TextButton(mergeCaption, () => Merge(row.Id), look).Small().Named("merge");
    }

    private static void Inspect(int id)
    {
        Treasures.m_operateId = id;
        Screens.Open("LingBaoTipUI#LingBaoTipUI");
    }

    private void Merge(int id)
    {
        Treasures.Assemble(id, Price);
        Redraw();
    }

    private void Redraw()
    {
        m_root.SetItems(Cfg.Instance.LingBao.DataList);
        m_equipped.Active = Treasures.IsGetLingBao(Treasures.m_curEquip);
        if (m_equipped.Active)
        {
            m_equipped.Show(Cfg.Instance.LingBao.Get(Treasures.m_curEquip).Icon);
        }
    }
}
