namespace Qingya.Game;

/// <summary>The magic treasures that the player has activated.</summary>
public sealed partial class FaBaoManager : SingletonBehavior<FaBaoManager>, ISaved
{
    public Dictionary<int, FaBaoUnit> m_fabao = [];

    /// <summary>Charges the equipped treasure, up to what its next level needs.</summary>
    public void AddKillNum(int num)
    {
        foreach (var treasure in m_fabao.Values.Where(treasure => treasure.m_isEquip))
        {
            var quality = Cfg.Instance.FaBao.Get(treasure.m_Id).Quality;
            var needed = Cfg.Instance.FaBaoLv.Get(quality).Needkill[treasure.m_curIv - 1];
            treasure.m_killNum = Math.Min(treasure.m_killNum + num, needed);
        }
    }

    public void Init() => m_fabao = [];

    public void Load() => m_fabao = Archive.Instance.m_fabao ?? [];

    public void Save() => Archive.Instance.m_fabao = m_fabao;
}
