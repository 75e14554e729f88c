using cfg.item;

namespace Qingya.Game;

/// <summary>A pool of the card draw: the ticket that it costs and the item that counts its draws.</summary>
public sealed record CardPool(int Id, string Name, BagItemType Ticket, BagItemType Counter)
{
    public const int Pets = 0;
    public const int Treasures = 1;
    public const int Formations = 2;

    private const int GuaranteedQuality = 5;

    /// <summary>Each pool at the position of its id.</summary>
    public static IReadOnlyList<CardPool> All { get; } =
    [
        new(Pets, "万灵池", BagItemType.宠物召唤卷, BagItemType.卡池1),
        new(Treasures, "万宝池", BagItemType.法宝召唤券, BagItemType.卡池2),
        new(Formations, "万象池", BagItemType.阵法召唤券, BagItemType.卡池3),
    ];

    public IEnumerable<ChouKaCfg> Prizes => Cfg.Instance.ChouKa.DataList.Where(row => row.ShopId == Id);

    /// <summary>What the guaranteed draw chooses from.</summary>
    public IEnumerable<ChouKaCfg> BestPrizes => Prizes.Where(row => row.Quality == GuaranteedQuality);

    /// <summary>The price of a draw against the tickets held.</summary>
    public string TicketText => $"1/{BagManager.Instance.GetItemNum(Ticket)}";

    public static CardPool? Of(int id) => All.ElementAtOrDefault(id);

    /// <summary>Tells the server of a draw. It hears nothing of the formation pool.</summary>
    public void Report()
    {
        if (Id == Pets)
        {
            AccountManager.Instance.UpdateChouKaNum();
        }
        else if (Id == Treasures)
        {
            AccountManager.Instance.UpdateChouWanWuNum();
        }
    }
}
