namespace Qingya.Game;

/// <summary>A price in the server's currency, shown against the balance that the server last reported.</summary>
public sealed class ServerPrice : Row
{
    private readonly int price;
    private readonly Label amount = Text(size: 22).Named("balance").OneLine();
    private int? shown;

    public ServerPrice(int price)
    {
        this.price = price;
        Gap = 8;
        AddRange([Icon("RMB", 48), Column(Text("灵晶", 21).Colored(Theme.Gold).OneLine(), amount).Gap(0)]);
        Update();
    }

    protected override void Update()
    {
        var held = OnlineShopManager.Instance.m_moneyNum;
        if (held != shown)
        {
            shown = held;
            amount.Text = Holding.Against(held, price);
        }
    }
}
