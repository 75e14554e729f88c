namespace cfg.item;

/// <summary>What a row of the real-money shop delivers; the values of its "type" column.</summary>
public enum PaidGoodsType
{
    /// <summary>"num" of the server currency.</summary>
    Currency = 1,

    /// <summary>"num" more days of the month card.</summary>
    MonthCard = 2,
    PermanentCard = 3,
    Privilege = 4,
    Fund = 5,

    /// <summary>The first top-up's marker, and "num" of the server currency.</summary>
    FirstTopUp = 6,
}
