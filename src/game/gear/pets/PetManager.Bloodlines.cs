namespace Qingya.Game;

// Bloodlines: gathering their points, spending them, and who wears which.
public sealed partial class PetManager
{
    public const int AwakeningPoints = 20;
    public const int RerollPoints = 20;
    public const int EvolutionPoints = 50;

    /// <summary>Owned bloodlines, by row.</summary>
    public Dictionary<int, PetXueMaiUnit> m_xuemai = [];

    public PetXueMaiUnit? GetXueMai(int id) => m_xuemai.GetValueOrDefault(id);

    /// <summary>Grants one copy of a bloodline.</summary>
    public void AddXueMai(int id) => (GetXueMai(id) ?? (m_xuemai[id] = new PetXueMaiUnit { idx = id })).m_val++;

    /// <summary>Gives a bloodline its first values, a third of their caps.</summary>
    public static void Awaken(PetXueMaiUnit bloodline)
    {
        if (bloodline.CanAwaken)
        {
            var row = bloodline.Row;
            bloodline.isCreate = true;
            bloodline.m_val -= AwakeningPoints;
            bloodline.m_gengu = (int)row.Gengu / 3;
            bloodline.m_naili = (int)row.Naili / 3;
            bloodline.m_tizhi = (int)row.Tizhi / 3;
        }
    }

    /// <summary>Trades points for one copy of a bloodline of its evolution range. The bloodline itself stays.</summary>
    public void Evolve(PetXueMaiUnit bloodline)
    {
        if (bloodline.CanEvolve && TrySpend(bloodline, EvolutionPoints))
        {
            var range = bloodline.Row.Jinhua;
            var gained = Cfg.Instance.PetXueMai.DataList[Rng.Range(range[0], range[3] + 1) - 1];
            TipManager.Instance.ShowMsg("获得:" + gained.Name);
            AddXueMai(gained.Id);
        }
    }

    /// <summary>Rolls the three values anew. The best roll grows from half the cap to all of it in 50 tries.</summary>
    public static void Reroll(PetXueMaiUnit bloodline)
    {
        if (bloodline.isCreate && TrySpend(bloodline, RerollPoints))
        {
            bloodline.m_gengu = Roll(bloodline.Row.Gengu);
            bloodline.m_naili = Roll(bloodline.Row.Naili);
            bloodline.m_tizhi = Roll(bloodline.Row.Tizhi);
            bloodline.m_refreshNum++;
        }

        int Roll(float cap) =>
            (int)Math.Min(cap, Rng.Range(cap * 0.25f, cap * 0.5f * ((2 * bloodline.m_refreshNum / 100f) + 1)));
    }

    /// <summary>Puts an awakened bloodline on a pet. A pet has one bloodline, and a bloodline one pet.</summary>
    public void WearXueMai(PetUnit pet, PetXueMaiUnit bloodline)
    {
        GetXueMai(pet.m_xueMai)?.petKey = -1;
        TakeOffXueMai(bloodline);
        (pet.m_xueMai, bloodline.petKey) = (bloodline.idx, pet.m_key);
    }

    /// <summary>Takes a bloodline off whichever pet wears it.</summary>
    public void TakeOffXueMai(PetXueMaiUnit bloodline)
    {
        GetPetUnitByKey(bloodline.petKey)?.m_xueMai = -1;
        bloodline.petKey = -1;
    }

    private static bool TrySpend(PetXueMaiUnit bloodline, int points)
    {
        if (bloodline.m_val < points)
        {
            return Refuse("资源不足");
        }

        bloodline.m_val -= points;
        return true;
    }
}
