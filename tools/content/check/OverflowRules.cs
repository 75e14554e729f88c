using static Qingya.Tool.IdRuns;

namespace Qingya.Tool;

/// <summary>Keeps stats and single hits within 32 bits, as far as rows can: the code saturates the rest.</summary>
internal static class OverflowRules
{
    private const double MonsterSpread = 1.3;
    private const double HardestHit = 1.2;
    private const double BaseCritPercent = 150;
    private const int CharacterPoints = 5 * TopLevel;
    private const int PetPoints = 26_000;
    private const int OfflineKills = 27_000;
    private const int PetTalentSlots = 8;
    private const int TopGeneration = 10;
    private const double BloodlineScale = 3000;

    /// <summary>The endless monster's factor at floor 10000.</summary>
    private const int DeepEndlessFactor = 5501;

    private const string TooLarge = "can leave 32 bits";
    private const string TooLargeOffline = TooLarge + " in one offline claim";

    public static void Check(Inspection tables)
    {
        CheckMonsters(tables);
        foreach (var profession in tables["ZhiYe"].All)
        {
            var ceiling = new BonusCeiling(tables, profession);
            CheckCharacter(tables, ceiling);
            CheckPets(tables, ceiling);
            CheckReductions(ceiling);
        }
    }

    private static void CheckReductions(BonusCeiling ceiling)
    {
        // Nothing clamps these: at 100 a hit would heal, or a monster would have nothing left.
        AttrType[] cuts = [AttrType.MianShang, AttrType.MonsterAtk, AttrType.MonsterDef, AttrType.MonsterHp];
        foreach (var cut in cuts)
        {
            ceiling.Demand(ceiling[cut] < 100, cut, $"lets {cut} reach {ceiling[cut]:0}; it must stay below 100");
        }
    }

    private static void CheckMonsters(Inspection tables)
    {
        var monsters = tables["Monster"].Each(monster =>
        {
            // Each level above the character adds a tenth to attack and defence.
            var factor = MonsterSpread * (1 + 0.1 * Math.Max(0, monster.Int("type") - 1));
            monster.Demand(Fits(monster.Number("atk") * factor * HardestHit), "atk", TooLarge);
            monster.Demand(Fits(monster.Number("def") * factor), "def", TooLarge);
            monster.Demand(Fits(monster.Number("hp") * MonsterSpread), "hp", TooLarge);
        });
        monsters.Where("id", MapRules.EndlessBoss)
            .Demand("hp", row => Fits(row.Number("hp") * DeepEndlessFactor), TooLarge);
        monsters.Where("id", tables.Maps(MapType.Normal, MapType.YaoJie).Column("monsterId"))
            .Demand("exp", row => Fits(row.Number("exp") * OfflineKills), TooLargeOffline);
    }

    private static void CheckCharacter(Inspection tables, BonusCeiling ceiling)
    {
        var attack = (ceiling[AttrType.ATK] + 5 * CharacterPoints) * ceiling.Factor(AttrType.ATK_PER);
        var defence = (ceiling[AttrType.DEF] + 5 * CharacterPoints) * ceiling.Factor(AttrType.DEF_PER);
        var health = (ceiling[AttrType.HP] + 25 * CharacterPoints) * ceiling.Factor(AttrType.HP_PER);
        ceiling.Demand(Fits(defence), AttrType.DEF, $"defence {TooLarge}");
        ceiling.Demand(Fits(health), AttrType.HP, $"health {TooLarge}");
        ceiling.Demand(Fits(ceiling[AttrType.MonsterExp] * OfflineKills * 100), AttrType.MonsterExp, TooLargeOffline);

        var skill = tables["NewSkill"].Column("atkPerect").Append(100).Max() / 100.0;
        var crit = (BaseCritPercent + ceiling[AttrType.BJVALUE]) / 100;
        var hit = HardestHit * skill * attack * crit * ceiling.Factor(AttrType.FINAL_DMG);
        var sum = $"attack {attack:0}, skill x{skill:0.#}, crit x{crit:0.#}, hit {hit:0}";
        ceiling.Demand(Fits(hit), AttrType.ATK, $"a hit {TooLarge}: {sum}");
    }

    private static void CheckPets(Inspection tables, BonusCeiling ceiling)
    {
        // The bloodline's term is multiplied out in whole numbers before it is divided, with the talents that
        // raise what a point gives: a pet has eight slots and can hold each talent once.
        var rootBone = 15 + PetTalentTop(tables, PetAttrType.GENFU);
        var endurance = 15 + PetTalentTop(tables, PetAttrType.NAILI);
        tables["PetXueMai"]
            .Demand("gengu", row => Fits((double)rootBone * PetPoints * row.Number("gengu")), TooLarge)
            .Demand("naili", row => Fits((double)endurance * PetPoints * row.Number("naili")), TooLarge);

        // What a point gives, bloodline included. Pets of the attack type raise all their attack by half.
        var bloodline = tables["PetXueMai"];
        double Most(string cap) => bloodline.Column(cap).DefaultIfEmpty().Max() / BloodlineScale;
        var health = PetTalentTop(tables, PetAttrType.TIZHI);
        (string Key, double PerPoint, double Raise, AttrType Flat, AttrType Percent, PetAttrType TalentPercent)[] stats =
        [
            ("hp", 25 + health + ((75 + health) * Most("tizhi")), 1, AttrType.basePetHp, AttrType.PetHpPer,
                PetAttrType.HPPER),
            ("atk", rootBone * (1 + Most("gengu")), 1.5, AttrType.basePetAtk, AttrType.PetAtkPer, PetAttrType.ATKPER),
            ("def", endurance - 10 + (endurance * Most("naili")), 1, AttrType.basePetDef, AttrType.PetDefPer,
                PetAttrType.DEFPER),
        ];
        foreach (var (key, perPoint, raise, flat, percent, talentPercent) in stats)
        {
            // Four pieces of the best quality and tier (see PetRules.GearTiers), each about five times its base value.
            var gear = 4 * 5.0 * tables["PetEquipIns"].Column(key).DefaultIfEmpty().Max();
            var added = gear + (perPoint * PetPoints) + ceiling[flat];
            var factor = ceiling.Factor(percent)
                + ((PetTalentTop(tables, talentPercent) + TopGeneration * 0.1 + (PetPoints / 20.0)) / 100);
            tables["PetIns"].Demand(key, row => Fits((row.Number(key) + added) * raise * factor), TooLarge);
        }
    }

    private static int PetTalentTop(Inspection tables, PetAttrType kind) =>
        tables["PetTianFuQuality"].Where("instype", (int)kind).All.Select(row => row.Int("insvalue"))
            .OrderDescending().Take(PetTalentSlots).Sum();

    private static bool Fits(double value) => value <= int.MaxValue;
}
