namespace Qingya.Game;

/// <summary>The card draws and the lucky wheel.</summary>
public sealed partial class ChouKaManager : SingletonBehavior<ChouKaManager>, ISaved
{
    private const float FirstVersionOfWheel = 7.0f;

    /// <summary>Today's videos of pool 0.</summary>
    public int m_choukaPetNum;

    /// <summary>Today's videos of all pools together.</summary>
    public int m_choukaFaBaoNum;

    /// <summary>Today's videos of pool 1.</summary>
    public int m_ChouKaZhenFaNum;

    /// <summary>The nine prizes of the wheel's free face, as positions in the prize table.</summary>
    public List<int> m_freeReward = [];

    /// <summary>The nine prizes of the paid face.</summary>
    public List<int> m_moneyReward = [];

    /// <summary>Prizes already won on the free face.</summary>
    public List<int> m_freeGet = [];

    /// <summary>Prizes already won on the paid face.</summary>
    public List<int> m_moneyNum = [];

    public void Init() => Reset();

    public void Load()
    {
        var save = Archive.Instance;
        m_choukaPetNum = save.m_choukaPetNum;
        m_choukaFaBaoNum = save.m_choukaFaBaoNum;
        m_ChouKaZhenFaNum = save.m_ChouKaZhenFaNum;
        m_freeReward = save.m_freeReward ?? [];
        m_moneyReward = save.m_moneyReward ?? [];
        m_freeGet = save.m_freeGet ?? [];
        m_moneyNum = save.m_moneyNum ?? [];

        var isOldWheel = save.version < FirstVersionOfWheel;
        if (isOldWheel || m_freeReward.Count == 0)
        {
            ResetFree();
        }

        if (isOldWheel || m_moneyReward.Count == 0)
        {
            ResetMoney();
        }
    }

    public void Save()
    {
        var save = Archive.Instance;
        save.m_choukaPetNum = m_choukaPetNum;
        save.m_choukaFaBaoNum = m_choukaFaBaoNum;
        save.m_ChouKaZhenFaNum = m_ChouKaZhenFaNum;
        save.m_freeReward = m_freeReward;
        save.m_moneyReward = m_moneyReward;
        save.m_freeGet = m_freeGet;
        save.m_moneyNum = m_moneyNum;
    }

    public void Reset()
    {
        m_choukaPetNum = 0;
        m_choukaFaBaoNum = 0;
        m_ChouKaZhenFaNum = 0;
        ResetFree();
        ResetMoney();
    }
}
