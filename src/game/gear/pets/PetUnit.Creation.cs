using cfg.item;

namespace Qingya.Game;

// What is rolled when a pet comes into being.
public sealed partial class PetUnit
{
    private static readonly int[] TalentQualities = [1, 2, 3, 4, 5];

    /// <summary>The row of the pet's species.</summary>
    public PetCfg Species => Cfg.Instance.Pet.Get(m_configId);

    /// <param name="isCreate">Leaves the talent slots empty.</param>
    public void InitPet(int petConfiId, long key, bool isCreate)
    {
        m_key = key;
        m_configId = petConfiId;
        m_posId = NotDeployed;
        m_curLv = 1;
        m_curJie = 1;
        var species = Species;
        m_xingBie = Rng.Range(0, 100) < 50 ? 1 : 0;
        m_quality = (PetQuality)species.Type;
        m_type = (PetType)Rng.Range((int)PetType.JIN, (int)PetType.TU + 1);
        ResetZj();
        ResetCZ();
        m_skill = species.Skill.Zip(species.SkilLimitLev).ToDictionary();
        ResetQN();
        for (var slot = 0; !isCreate && slot < m_normalSkill.Length; slot++)
        {
            m_normalSkill[slot] = AutoLearnSkill(slot);
        }
    }

    /// <summary>Rolls the four aptitudes.</summary>
    public void ResetZj()
    {
        m_atkCZ = Roll(Species.AtkZj);
        m_fyCZ = Roll(Species.DefZj);
        m_hpCz = Roll(Species.HpZj);
        m_wuXing = Roll(Species.Wuxing);
    }

    /// <summary>Rolls the growth.</summary>
    public void ResetCZ() => m_czCz = Roll(Species.ChenZhang);

    /// <summary>Rolls the three potentials; a holy beast has none.</summary>
    public void ResetQN()
    {
        int[]? range = m_quality switch
        {
            PetQuality.妖兽 => [10, 20],
            PetQuality.魂兽 => [15, 25],
            PetQuality.灵兽 => [20, 30],
            PetQuality.仙兽 => [35, 45],
            PetQuality.神兽 => [50, 60],
            _ => null,
        };
        if (range is not null)
        {
            m_atkQN = Roll(range);
            m_defQN = Roll(range);
            m_hpQN = Roll(range);
        }
    }

    /// <summary>Rolls the talent of one slot at the odds of the pet's generation; -1 leaves the slot empty.</summary>
    public int AutoLearnSkill(int lockId)
    {
        var unlockChance = Cfg.Instance.PetTianFuUnlockQuality.Get(m_curJie).Rate[lockId];
        if (Rng.Range(0, 100) >= unlockChance)
        {
            return -1;
        }

        var weights = Cfg.Instance.PetDaiShuQuality.Get(m_curJie).Rate;
        return GetSkillIdByQuality(TalentQualities[Util.GetRateItemByRate(TalentQualities, weights)]);
    }

    /// <summary>A random talent of that quality; 0 when there is none.</summary>
    public int GetSkillIdByQuality(int quality) =>
        Util.Random([.. Cfg.Instance.PetTianFuQuality.DataList.Where(row => row.Quality == quality)])?.Id ?? 0;

    private static int Roll(int[] range) => Rng.Range(range[0], range[1]);
}
