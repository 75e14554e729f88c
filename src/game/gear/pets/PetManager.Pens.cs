namespace Qingya.Game;

// The breeding pens: unlocking them and counting their time down.
public sealed partial class PetManager
{
    public const int PenCount = 10;

    /// <summary>The pen that privilege days unlock.</summary>
    public const int PrivilegePen = 2;
    public const int MonthCardPen = 8;
    public const int PermanentCardPen = 9;

    public Dictionary<int, PetCreateUnit> m_shouLan = [];

    /// <summary>The pen of that id; one that does not exist yet is made, locked.</summary>
    public PetCreateUnit GerShouLan(int id) => m_shouLan.TryGetValue(id, out var pen) ? pen : m_shouLan[id] = new();

    /// <summary>Whether the pet is a parent in any pen.</summary>
    public bool IsPenParent(long key) => m_shouLan.Values.Any(pen => pen.HasParent(key));

    /// <summary>Unlocks a pen.</summary>
    public void AddShowLan(int idx)
    {
        if (m_shouLan.ContainsKey(idx))
        {
            TipManager.Instance.ShowMsg("当前已激活");
        }

        GerShouLan(idx).IsVal = true;
    }

    /// <summary>Unlocks the pens of the cards that the player holds.</summary>
    public void AddYueKa()
    {
        if (OnlineShopManager.Instance.IsYueKa())
        {
            GerShouLan(MonthCardPen).IsVal = true;
        }

        if (OnlineShopManager.Instance.IsNianKa())
        {
            GerShouLan(PermanentCardPen).IsVal = true;
        }
    }

    /// <summary>Counts offline minutes, to which the breeding speed does not apply.</summary>
    public void AddOnfflineTime(int time) => AdvancePens(time * Util.OneMininue);

    public void UpdatePetCreate()
    {
        if (m_shouLan.Values.Any(pen => pen.Time > 0))
        {
            AdvancePens(Time.Delta * ((AttrCalculator.GetAttrValue(AttrType.PetCreateTime) / 100) + 1));
        }
    }

    protected override void Update() => UpdatePetCreate();

    private void AdvancePens(float seconds)
    {
        foreach (var pen in m_shouLan.Values.Where(pen => pen.Time > 0))
        {
            pen.Advance(seconds);
        }
    }
}
