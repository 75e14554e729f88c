namespace Qingya.Game;

/// <summary>The account: the player's settings, privilege days, time played and standing with the server.</summary>
public sealed partial class AccountManager : SingletonBehavior<AccountManager>, ISaved
{
    private const float PlayTimeStep = 10;

    public Dictionary<string, bool> settings = [];

    /// <summary>Gift codes already redeemed.</summary>
    public List<string> m_rewardKey = [];

    /// <summary>Privilege days left.</summary>
    public int m_VipDay;

    /// <summary>Seconds played, offline time included.</summary>
    public float m_registDay;

    /// <summary>The day of the month on which the game was begun.</summary>
    public int m_initDay;

    /// <summary>Today's best damage against the camp boss.</summary>
    public int m_saveDamage;

    /// <summary>The damage of the current fight against the camp boss.</summary>
    public int m_MaxDamage;

    /// <summary>The server allows this save on another device.</summary>
    public bool m_allowNotSame;

    /// <summary>Days until each gift pack may be bought again.</summary>
    public Dictionary<int, int> m_buyLiBao = [];
    public string m_getLiBaoTip = "";

    /// <summary>The game has been rated.</summary>
    public bool isPingLun;

    /// <summary>The first claim of the daily VIP money is still to come.</summary>
    public bool m_isFristGet = true;

    /// <summary>The month card is held.</summary>
    public bool m_isYueka;

    /// <summary>The permanent card is held.</summary>
    public bool m_isNianka;

    private float m_addTm;

    public bool GetSetting(string name) => settings.GetValueOrDefault(name);

    public void SetSetting(string name, bool value)
    {
        settings[name] = value;
        ClienEventManager.Instance.TriggerEvent(EventID.SettingChanged, name, value);
    }

    public bool IsVip() => m_VipDay > 0;

    public void AddOfflineTime(int minute) => m_registDay += minute * Util.OneMininue;

    public bool HasBuLiBaoId(int id) => m_buyLiBao.ContainsKey(id);

    public void AddBuyLiBao(int id, int num) => m_buyLiBao[id] = num;

    public int GetLiBaoDay(int id) => m_buyLiBao.GetValueOrDefault(id);

    protected override void Update()
    {
        m_saveDamage = Math.Max(m_saveDamage, m_MaxDamage);

        // Added in steps, because one frame is too little to move a large float.
        m_addTm += Time.Delta;
        if (m_addTm > PlayTimeStep)
        {
            m_registDay += m_addTm;
            m_addTm = 0;
        }
    }
}
