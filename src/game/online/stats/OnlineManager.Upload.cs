namespace Qingya.Game;

// The two reports that go to the server every minute.
public sealed partial class OnlineManager
{
    /// <summary>The pet power that ranks: the second slot's if it has any, else the first's.</summary>
    private static int PetBattlePower => PowerInSlot(2) is > 0 and var second ? second : PowerInSlot(1);

    /// <summary>Sends the summary that the rankings are made of, unless the account is locked.</summary>
    public void UpdateInfoToServer()
    {
        var (account, player) = (AccountManager.Instance, PlayerManager.Instance);
        if (account.isFengHao)
        {
            return;
        }

        ServerConnection.Instance.Send(
            "UpdateUserInfo",
            player.m_name,
            player.m_curIv,
            player.m_zhiye,
            (int)(account.m_registDay / Util.OneMininue),
            GameMgr.Instance.curServerID,
            player.m_battlePower,
            PetBattlePower,
            TaManager.Instance.m_taLv,
            account.m_saveDamage / ServerConnection.DamageUnit,
            account.m_VipDay,
            0);
    }

    /// <summary>Brings the statistics up to date and sends them.</summary>
    public void SendDataInfo()
    {
        m_OnlineData[CSString.xiuLianTime] = (int)AccountManager.Instance.m_registDay;
        m_OnlineData[CSString.gongji] = (int)AttrCalculator.GetAttrValue(AttrType.ATK);
        m_OnlineData[CSString.fangyu] = (int)AttrCalculator.GetAttrValue(AttrType.DEF);
        m_OnlineData[CSString.qixue] = (int)AttrCalculator.GetAttrValue(AttrType.HP);
        m_OnlineData[CSString.qhLv] = NewEquipManager.Instance.m_qhLv.Values.Sum();
        m_OnlineData[CSString.fabaoLv] = FaBaoManager.Instance.m_fabao.Values.Sum(treasure => treasure.m_curIv);
        NoteStrongestPet();
        ServerConnection.Instance.Send("ReceiveOnlineData", CardFigures.AddedTo(m_OnlineData));
    }

    private static int PowerInSlot(int slot) => PetManager.Instance.GetPetUnitByPos(slot)?.GetBattlePower() ?? 0;

    private void NoteStrongestPet()
    {
        var pet = PetManager.Instance.m_petData.MaxBy(each => each.GetBattlePower());
        m_OnlineData[CSString.petConfig] = pet?.m_configId ?? -1;
        if (pet is null)
        {
            return;
        }

        m_OnlineData[CSString.petQuality] = (int)pet.m_quality;
        m_OnlineData[CSString.petDai] = pet.m_curJie;
        m_OnlineData[CSString.petXing] = pet.m_xingBie;
        m_OnlineData[CSString.petLv] = pet.m_curLv;
        foreach (var (key, skill) in CSString.PetSkills.Zip(pet.m_normalSkill))
        {
            m_OnlineData[key] = skill;
        }
    }
}
