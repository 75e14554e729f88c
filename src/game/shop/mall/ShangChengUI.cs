using cfg.item;

namespace Qingya.Game;

/// <summary>The mall: goods and gift packs for the server currency, and that currency for real money.</summary>
public sealed partial class ShangChengUI : BaseUI
{
    public const int PackTab = 3;

    /// <summary>The "no" of the columns that say whether a row is a pack, and whether it is sold only once.</summary>
    private const int No = -1;

    private int m_curSele;

    /// <summary>The tab whose goods the list holds, also while the gift packs cover it.</summary>
    private int m_curCeng;

    /// <summary>The position of the row in the count panel.</summary>
    private int m_curShopId = 1;
    private int m_curBuyNum = 1;

    /// <summary>The position of the gift pack in the confirm panel.</summary>
    private int m_buyLiBaoId;

    private static OnlineShopManager Shop => OnlineShopManager.Instance;

    private static IReadOnlyList<OnlineShopCfg> Rows => Cfg.Instance.OnlineShop.DataList;

    /// <summary>Buys the currency pack with that id.</summary>
    public static void BuyDiamond(int idx) => Shop.PayMoney(idx);

    /// <summary>Buys the real-money gift pack at that position of its table.</summary>
    public static void BuyRmbLiBao(int idx) => Shop.PayMoneyLiBao(idx);

    public static void OpenJiFen() => Shop.OpenJiFen();

    public static void OpenLeiJi() => Shop.OpenJiFen();

    public static void OpenMianGuang() => Screens.Open("YueKaUI#YueKaUI");

    public static void AndroidEvent() => Shop.RequestUpdateShopData();

    public static void FaDian() => Platform.Current.OpenLink(Platform.Current.Settings.DonationLink);

    public void SeleView(int idx) => m_curSele = idx;

    /// <summary>Shows a tab. One row above the player's realm locks its whole tab.</summary>
    public void RefreshMoney(int a)
    {
        var level = PlayerManager.Instance.m_curIv;
        if (a != PackTab && Rows.FirstOrDefault(row => row.ShopId == a && row.ShopLv > level) is { } locked)
        {
            TipManager.Instance.ShowMsg(Util.GetLvNameByLv(locked.ShopLv) + "解锁");
            m_tabs.Selected = m_curCeng;
            return;
        }

        SeleView(a);
        ShowPackList(a == PackTab);
        if (a == PackTab)
        {
            m_packs.SetItems(Rows.Index().Where(entry => IsPackOnSale(entry.Item)));
        }
        else
        {
            m_tabs.Selected = m_curCeng = a;
            m_items.SetItems(Rows.Index().Where(entry => entry.Item.IsLiBao == No && entry.Item.ShopId == a));
        }
    }

    public void BuyShopItem(int idx)
    {
        (m_curShopId, m_curBuyNum) = (idx, 1);
        ChangeItemNum(0);
    }

    public void ChangeItemNum(int num)
    {
        m_curBuyNum = CountPanel.Stepped(m_curBuyNum, num);
        var row = Rows[m_curShopId];
        m_countPanel.Show(row.ItemId, row.ItemNum, m_curBuyNum, $"共需{(long)row.Price * m_curBuyNum}灵晶");
    }

    public void BuyItemNum()
    {
        if (Shop.m_moneyNum < (long)Rows[m_curShopId].Price * m_curBuyNum)
        {
            TipManager.Instance.ShowMsg("资源不足");
            return;
        }

        Shop.BuyItemNum(m_curShopId, m_curBuyNum);
        m_countPanel.Active = false;
    }

    public void BuyLiBao(int id)
    {
        m_buyLiBaoId = id;
        var pack = Rows[id];
        if (AccountManager.Instance.GetLiBaoDay(pack.Id) > 0)
        {
            TipManager.Instance.ShowMsg("次数不足！");
        }
        else if (Shop.m_moneyNum < pack.Price)
        {
            TipManager.Instance.ShowMsg("资源不足");
        }
        else
        {
            m_question.Text = $"是否花费{pack.Price}购买:{pack.Name}";
            m_contents.ReplaceChildren([Items(Shelf.Pairs(pack.RewardId, pack.RewardNum))]);
            m_confirmPanel.Active = true;
        }
    }

    public void SureBuyLiBao()
    {
        Shop.BuyItemNum(m_buyLiBaoId, 1);
        m_confirmPanel.Active = false;
    }

    protected override void AddListeners() =>
        AddEventListener<int>(EventID.RefreshOnlineShop, _ => RefreshMoney(m_curSele));

    protected override void OnShow()
    {
        m_countPanel.Active = m_confirmPanel.Active = m_topUps.Active = m_paidPacks.Active = false;
        m_donation.Active = AccountManager.Instance.m_isShowAi
            && PlayerManager.Instance.m_curIv > 1
            && Platform.IsWebLink(Platform.Current.Settings.DonationLink);
        RefreshMoney(0);
        Update();
    }

    protected override void Update() => m_balance.Text = m_topUpBalance.Text = $"灵晶:{Shop.m_moneyNum}";

    private static bool IsPackOnSale(OnlineShopCfg row) =>
        row.IsLiBao != No && (row.IsYaerDay == No || !AccountManager.Instance.HasBuLiBaoId(row.Id));
}
