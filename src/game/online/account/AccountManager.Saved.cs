/*
 * Carries the account's lasting state between its fields and Archive.Instance, and also holds the
 * new-game defaults and the daily countdown. Load and Save must name the same fields, or a value
 * is lost between runs.
 */
namespace Qingya.Game;

public sealed partial class AccountManager
{
    public void Init()
    {
        // GetSetting reads a missing name as false, so only the switches that begin switched on
        // need an entry.
        settings = new() { [SettingNames.Music] = true, [SettingNames.Effects] = true };
        m_rewardKey = [];
        m_initDay = Platform.Current.DeviceNow.Day;
        m_registDay = 0;
        m_isFristGet = true;
    }

    public void Load()
    {
        var save = Archive.Instance;
        isRegister = save.m_isRegister;
        settings = save.settings ?? [];
        m_accountId = save.m_accountId ?? "";
        m_rewardKey = save.m_rewardKey ?? [];
        m_VipDay = save.m_vipDay;
        m_registDay = save.m_registDay;
        m_initDay = save.m_initDay;
        m_saveDamage = save.m_saveDamage;
        m_allowNotSame = save.m_allowNotSame;
        m_buyLiBao = save.m_buyLiBao ?? [];
        m_getLiBaoTip = save.m_getLiBaoTip ?? "";
        isPingLun = save.isPingLun;
        m_isFristGet = save.m_isFristGet;
        m_isYueka = save.m_isYueka;
        m_isNianka = save.m_isNianka;

        // Automatic dissolving destroys items, so every run starts with it off.
        for (var quality = 1; quality <= SettingNames.TopDissolvedQuality; quality++)
        {
            // This has to follow the assignment of settings above, or the loaded dictionary would
            // bring the old values back. Going through SetSetting also raises SettingChanged for
            // each switch.
            SetSetting(SettingNames.DissolveQuality(quality), false);
        }

        SetSetting(SettingNames.DissolveBelowLevel, false);
    }

    public void Save()
    {
        var save = Archive.Instance;
        save.settings = settings;
        save.m_accountId = m_accountId;
        save.m_rewardKey = m_rewardKey;
        save.m_vipDay = m_VipDay;
        save.m_registDay = m_registDay;
        save.m_initDay = m_initDay;
        save.m_isRegister = isRegister;
        save.m_saveDamage = m_saveDamage;
        save.m_allowNotSame = m_allowNotSame;
        save.m_buyLiBao = m_buyLiBao;
        save.m_getLiBaoTip = m_getLiBaoTip;
        save.isPingLun = isPingLun;
        save.m_isFristGet = m_isFristGet;
        save.m_isYueka = m_isYueka;
        save.m_isNianka = m_isNianka;
    }

    /// <summary>
    /// Each call takes off one day, however much time has passed, so it must run once per day.
    /// </summary>
    public void Reset()
    {
        // Left standing, the last fight's damage would become the new day's best in the next frame.
        m_saveDamage = 0;
        m_MaxDamage = 0;
        m_VipDay = Math.Max(0, m_VipDay - 1);
        foreach (var (pack, days) in m_buyLiBao.Where(entry => entry.Value > 0).ToList())
        {
            // A pack at 3 days goes to 2. One at 0 is skipped but keeps its key, so HasBuLiBaoId
            // still finds it while GetLiBaoDay gives 0.
            m_buyLiBao[pack] = days - 1;
        }
    }
}
