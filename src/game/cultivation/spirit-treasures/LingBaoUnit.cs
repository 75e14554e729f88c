namespace Qingya.Game;

/// <summary>One owned spirit treasure. The fields' names and order are the save format.</summary>
[Serializable]
public sealed partial class LingBaoUnit
{
    public int m_id;
    public int m_level;
    public int m_curExp;

    /// <summary>Tier, 1 to 15; each allows three levels.</summary>
    public int m_jie;
}
