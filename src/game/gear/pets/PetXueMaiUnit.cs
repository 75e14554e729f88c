using cfg.item;

namespace Qingya.Game;

/// <summary>One owned bloodline. The fields' names and order are the save format.</summary>
[Serializable]
public sealed partial class PetXueMaiUnit
{
    private const int FinalQuality = 5;

    public int idx;
    public int m_gengu;
    public int m_tizhi;
    public int m_naili;
    public int m_refreshNum;

    /// <summary>Copies received less points spent.</summary>
    public int m_val;

    /// <summary>The bloodline has been awakened.</summary>
    public bool isCreate;

    /// <summary>The pet that wears it; below 1 for none.</summary>
    public long petKey = -1;

    public PetXueMaiCfg Row => Cfg.Instance.PetXueMai.Get(idx);

    public bool CanAwaken => !isCreate && m_val >= PetManager.AwakeningPoints;

    public bool CanEvolve => isCreate && Row.Quality != FinalQuality;
}
