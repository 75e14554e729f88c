namespace Qingya.Tool;

/// <summary>The three maps that the game names by id: the camp boss, the endless trial and the retreat.</summary>
public sealed class SingleMaps : IRowSource
{
    private const int CampBoss = 4401;
    private const int Endless = 499999;
    private const int EndlessBoss = 1000002;
    private const int Retreat = 9999999;
    private const int RetreatMonster = 1000001;
    private const int RetreatBoss = 2;
    private const int RetreatLoot = 2;

    // A monster of this level always stands level with the character.
    private const int CharacterLevel = -1;

    private static readonly Creature[] campBosses =
    [
        "混世魔牛 牛魔@紫", "吞江巨蟒 巨蟒@靛", "遮天妖鹏 妖鹰@血", "撼地石祖 石魔@金",
        "万年尸王 僵尸@紫", "焚世炎魔 火灵@血", "灭世邪瞳 魔眼@朱",
    ];

    public void AddTo(Catalog catalog)
    {
        catalog.Add(new RewardRow(RewardRow.Nothing, "无"));
        catalog.Add(MonsterRow.Ordinary(MonsterRow.Bystander, "木人", "傀儡", level: 1, RewardRow.Nothing));
        AddCampBoss(catalog);
        AddEndlessTrial(catalog);
        AddRetreat(catalog);
    }

    // These never die; the fight is scored by damage, so they are soft enough for anyone who may enter.
    private static void AddCampBoss(Catalog catalog)
    {
        catalog.Add(campBosses.Select((boss, i) =>
            MonsterRow.Boss(CampBoss + i, boss.Name, boss.BossFigure, level: 18, RewardRow.Nothing) with
            {
                Level = CharacterLevel,
                Hp = 1_000_000_000,
            }));
        catalog.Add(new MapRow(CampBoss, "封魔台", MapKind.WorldBoss, MonsterRow.Bystander, CampBoss) { Scene = "火山" });
    }

    // The guardian is a boss of the level that the first sitting ends at, soft but heavily armoured: such a character
    // loses a third of each hit to the armour and fells the first floor in a few seconds. Every floor adds a twentieth to
    // the guardian, armour, bite and all, so its hits shrink while the guardian's grow, and the climb steepens until it
    // stops some twenty floors up. The boss grows 5,501-fold by floor 10,000, which must still fit in 32 bits: hence so
    // low a first floor.
    private static void AddEndlessTrial(Catalog catalog)
    {
        const int FirstSitting = 15;
        const double Toughness = 0.3;
        const double ShareOfHitLost = 1 / 3.0;
        const double DefenceCounted = 1.2;
        var armour = Curve.Tidy(Par.Attack(FirstSitting) * ShareOfHitLost / DefenceCounted);
        catalog.Add(
            MonsterRow.Ordinary(Endless, "轮回残影", "幽魂@靛", FirstSitting, RewardRow.Nothing) with { Level = CharacterLevel },
            MonsterRow.Boss(EndlessBoss, "轮回守望者", "傀儡@靛:王", FirstSitting, RewardRow.Nothing, Toughness) with
            {
                Level = CharacterLevel,
                Def = armour,
            });
        catalog.Add(new MapRow(Endless, "无尽试炼", MapKind.Endless, Endless, EndlessBoss) { Scene = "星空" });
    }

    // Here a kill's experience is paid as cultivation, and difficulty raises it: strength buys speed, at the price
    // of the regions' materials.
    private static void AddRetreat(Catalog catalog)
    {
        const int Level = 31;
        const double ShareOfIncome = 0.1;
        var cultivation = Curve.TidyInt(Pace.CultivationPerMinute(Level) * ShareOfIncome / Pace.KillsPerMinute);
        catalog.Add(new RewardRow(RetreatLoot, "杂念", Loot.Stones(Level)));
        catalog.Add(
            MonsterRow.Ordinary(RetreatMonster, "杂念", "火灵@青", Level, RetreatLoot) with
            {
                Level = CharacterLevel,
                Exp = cultivation,
            },
            MonsterRow.Boss(RetreatBoss, "执念", "火灵@青:王", Level, RewardRow.Nothing));
        catalog.Add(new MapRow(Retreat, "问心洞天", MapKind.Idle, RetreatMonster, RetreatBoss)
        {
            Desc = "斩去一个杂念，便多一分修为。",
            Scene = "洞窟",
            Level = Level,
            Preview = [RetreatLoot],
        });
    }
}
