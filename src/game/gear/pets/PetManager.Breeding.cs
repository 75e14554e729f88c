namespace Qingya.Game;

// Breeding. The left parent decides the young's species, generation and quality; the right one only lends talents.
public sealed partial class PetManager
{
    /// <summary>The last generation, which breeds no further.</summary>
    public const int LastGeneration = 10;

    private const int SterileTalent = 2;
    private const int DeclineChance = 30;
    private const int InheritChance = 80;
    private const float VideoShare = 0.15f;

    /// <summary>By the parents' generation, from 1.</summary>
    private static readonly float[] BreedingHours = [0.75f, 2, 4, 8, 16, 24, 36, 60, 90];

    public int HighestGeneration => m_petData.Select(pet => pet.m_curJie).Append(1).Max();

    /// <summary>The free pets of a generation; beside a partner, only its like of the other sex.</summary>
    public IEnumerable<PetUnit> ParentCandidates(int generation, PetUnit? partner) => m_petData
        .Where(pet => pet.m_curJie == generation && generation < LastGeneration && !IsPenParent(pet.m_key))
        .Where(pet => partner is null
            || (pet.m_configId == partner.m_configId
                && pet.m_quality == partner.m_quality
                && pet.m_xingBie != partner.m_xingBie));

    public static bool TryPlaceParent(PetCreateUnit pen, bool isLeft, PetUnit pet)
    {
        if (pet.HasSkill(SterileTalent))
        {
            return Refuse("绝育中宠物无法繁殖");
        }

        pen.SetParent(isLeft, pet.m_key);
        return true;
    }

    /// <summary>Starts an idle pen that holds both parents. It costs only time.</summary>
    public static void StartBreeding(PetCreateUnit pen)
    {
        if (pen.startState == PetCreateUnit.Idle && Couple(pen) is var (left, _))
        {
            var hours = BreedingHours[Math.Clamp(left.m_curJie, 1, BreedingHours.Length) - 1];
            pen.startState = PetCreateUnit.Breeding;
            pen.Time = pen.mainTime = (float)TimeSpan.FromHours(hours).TotalSeconds;
            pen.isWatch = false;
        }
    }

    /// <summary>Spends one incense on a breeding under way. A pen that has finished meanwhile takes none.</summary>
    public static bool TryBurn(PetCreateUnit pen, PetSupply incense)
    {
        if (pen.startState != PetCreateUnit.Breeding || !BagManager.Instance.TryPay(incense.ItemId, 1))
        {
            return false;
        }

        pen.Advance(incense.Amount * Util.OneMininue);
        return true;
    }

    /// <summary>The reward comes late; a pen cancelled or collected meanwhile must not turn ready.</summary>
    public static void RewardVideo(PetCreateUnit pen)
    {
        if (pen.startState == PetCreateUnit.Breeding)
        {
            pen.isWatch = true;
            pen.Advance(pen.Time * VideoShare);
        }
    }

    /// <summary>Takes the young out of a ready pen, where the parents stay; none without both of them.</summary>
    public PetUnit? Collect(PetCreateUnit pen)
    {
        if (pen.startState != PetCreateUnit.Ready || Couple(pen) is not var (left, right))
        {
            return null;
        }

        pen.startState = PetCreateUnit.Idle;
        var quality = QualityOfYoung(left);
        var young = CreateByPetJP(left.m_configId, -1);
        young.m_curJie = left.m_curJie + 1;
        young.m_quality = quality;
        for (var slot = 0; slot < young.m_normalSkill.Length; slot++)
        {
            young.m_normalSkill[slot] = Chance(InheritChance)
                ? (Chance(50) ? left : right).m_normalSkill[slot]
                : young.AutoLearnSkill(slot);
        }

        OnlineManager.Instance.AddOnlineDate(CSString.fangyuNum, 1);
        GameMgr.Instance.SaveData();
        return young;
    }

    private static (PetUnit Left, PetUnit Right)? Couple(PetCreateUnit pen) =>
        pen.Parent(isLeft: true) is { } left && pen.Parent(isLeft: false) is { } right ? (left, right) : null;

    private static PetQuality QualityOfYoung(PetUnit parent)
    {
        var quality = parent.m_quality;
        var riseChance = Cfg.Instance.PetUpQuality.Get(parent.m_curJie).Rate.ElementAtOrDefault((int)quality - 1);
        var change = Chance(DeclineChance) ? -1 : Chance(riseChance) ? 1 : 0;

        // Divine blood breeds true, and there is nothing below a demon beast.
        return quality >= PetQuality.神兽 || quality + change < PetQuality.妖兽 ? quality : quality + change;
    }

    private static bool Chance(int percent) => Rng.Range(0, 100) < percent;
}
