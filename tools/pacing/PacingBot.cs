using cfg.item;

namespace Qingya.Tool;

/// <summary>
/// A sensible player without a developer panel or a purse: every second it looks at the game and does what the
/// buttons of the screens would do, in the order that a player who knows the game would.
/// </summary>
public sealed class PacingBot
{
    private const int FirstIdleMap = 1001;
    private const int LastIdleMap = 1299;
    private const int FirstBeastMap = 2001;
    private const int LastBeastMap = 2099;
    private const int ImmortalLevel = 50;
    private const int RetreatSeconds = 180;

    // Points of every five: two on agility, two on the root that feeds attack, one on the body.
    private static readonly (AttrType Aptitude, int Share)[] pointPlan =
        [(AttrType.MINJIE, 2), (AttrType.GENGU, 2), (AttrType.TIZHI, 1)];

    // A lost challenge is tried again only once the party has grown this much, or after a breakthrough.
    private const double GrowthBeforeRetry = 1.08;

    // What the bot does besides its rounds, with the realm from which each is open.
    private static readonly (string System, int Level)[] knownSystems =
    [
        ("breakthrough", 1), ("sea of spirit raised", 1), ("points allotted", 1), ("forge", 1), ("forged piece worn", 1),
        ("strengthening", 1), ("forge upgrade", 1), ("pet in the fight", 1), ("pet gear worn", 1), ("pet points allotted", 1),
        ("martial skill in use", 1), ("skill study", 1), ("mind method practised", 1), ("stage boss", 1),
        ("rebirth", 80), ("immortal realm", ImmortalLevel), ("offline claim", 1), ("reforging", 1), ("breeding", 1), ("pet released", 1), ("beast realm", 1),
    ];

    private readonly TestGame game;
    private readonly PacingJournal journal;
    private readonly PacingRoutines routines;
    private readonly Dictionary<int, (int Power, int Level)> lostAt = [];
    private Attempt? running;
    private int mainStage;
    private int retreatSeconds;

    // The soul stone of the highest grade held so far: its sets are the ones worth gathering.
    private BagCfg? bestStone;

    public PacingBot(TestGame game, PacingJournal journal)
    {
        (this.game, this.journal) = (game, journal);
        routines = new PacingRoutines(game, journal);
        routines.Register();
        foreach (var (system, level) in knownSystems.Concat(usedKinds.Select(kind => (UseName(kind), 1))))
        {
            journal.Knows(system, level);
        }

        routines.StartSitting();
    }

    private MapMgr Fight => game.Get<MapMgr>();

    private BagManager Bag => game.Bag;

    /// <summary>The furthest stage of the main chain that the character has opened, counted from 1.</summary>
    public static int StageReached(TestGame game)
    {
        static bool IsIdle(int map) => map is >= FirstIdleMap and <= LastIdleMap;
        var cleared = game.Get<BigMapMgr>().m_unlockMap.Keys.Where(IsIdle).Select(map => StageOf(map) + 1);
        return cleared.Append(IsIdle(game.Get<MapMgr>().idleMapID) ? StageOf(game.Get<MapMgr>().idleMapID) : 1).Max();
    }

    private static int StageOf(int map) => ((map - FirstIdleMap) / 10 * 9) + ((map - FirstIdleMap) % 10) + 1;

    /// <summary>Plays for a time, thinking once a second; a round of the letter game takes its own share of it.</summary>
    public void Play(TimeSpan time)
    {
        for (var end = journal.PlayedSeconds + time.TotalSeconds; journal.PlayedSeconds < end;)
        {
            game.Run(1);
            journal.PlayedSeconds++;
            Think();
        }
    }

    /// <summary>Takes the offline reward that the start of a sitting offers.</summary>
    public void ClaimOffline()
    {
        journal.SittingOfDay = journal.SittingOfDay % 2 + 1;
        journal.Day += journal.SittingOfDay == 1 ? 1 : 0;
        routines.StartSitting();

        // A month of toasts would fill the memory; a sitting's rounds look only at their own.
        game.Toasts.Clear();
        if (game.CanClick("claimBtn"))
        {
            game.Click("claimBtn");
            journal.Used("offline claim");
        }
    }

    private void Think()
    {
        if (FollowChallenge())
        {
            return;
        }

        LeaveTheBeastRealm();
        DeployPets();
        OutfitPets();
        AllotPetPoints();
        Breed();
        ReleaseSurplusPets();
        WearBloodlines();
        UseItems();
        RaiseSea();
        BreakThrough();
        AllotPoints();
        ForgeAndWear();
        Strengthen();
        Reforge();
        UpgradeForge();
        EquipMartialSkills();
        if (!routines.RunNext())
        {
            Advance();
        }
    }

    // While a challenge runs, nothing may change the field; when it ends, its outcome is counted.
    private bool FollowChallenge()
    {
        if (Fight.IsChallenge())
        {
            return true;
        }

        if (running is { } ended)
        {
            running = null;
            var won = ended.Won();
            if (ended.IsStageBoss)
            {
                journal.BossesBeaten += won ? 1 : 0;
                journal.BossesLost += won ? 0 : 1;
            }

            if (won)
            {
                journal.Used(ended.System + " won");
                lostAt.Remove(ended.Map);
            }
            else
            {
                lostAt[ended.Map] = (Power, game.Player.m_curIv);
            }
        }

        return false;
    }

    /// <summary>Starts a fight, which is then followed to its end.</summary>
    private void Challenge(string system, int map, Action start, Func<bool> won, bool isStageBoss = false)
    {
        start();
        if (Fight.IsChallenge())
        {
            running = new Attempt(system, map, won, isStageBoss);
            journal.Used(system);
        }
    }

    private int Power => game.Player.m_battlePower = BattlePower.OfParty();

    private void DeployPets()
    {
        var pets = game.Get<PetManager>();
        if (Fight.GetCurMapType() != (int)MapType.Normal)
        {
            return;
        }

        foreach (var pet in pets.m_petData.Where(pet => !pet.IsDeployed).OrderByDescending(pet => pet.GetBattlePower()))
        {
            if (pets.m_petData.Count(deployed => deployed.IsDeployed) >= PetManager.OpenSlots)
            {
                break;
            }

            if (pets.TryDeploy(pet))
            {
                journal.Used("pet in the fight", pet.GetName());
            }
        }

        // A resting pet that has grown well past the weakest fighter takes its place.
        var weakest = pets.m_petData.Where(pet => pet.IsDeployed).MinBy(pet => pet.GetBattlePower());
        var strongest = pets.m_petData.Where(pet => !pet.IsDeployed).MaxBy(pet => pet.GetBattlePower());
        if (weakest is not null && strongest is not null && strongest.GetBattlePower() > weakest.GetBattlePower() * 1.2)
        {
            pets.NoBattle(weakest.m_key);
            if (pets.TryDeploy(strongest))
            {
                journal.Used("pet swapped in", strongest.GetName());
            }
        }
    }

    // A deployed pet wears the loose piece of the highest grade and quality in each empty or poorer position.
    private void OutfitPets()
    {
        var pets = game.Get<PetManager>();
        static int Grade(PetEquipUnit piece) => (piece.m_jie * 10) + piece.m_quality;
        foreach (var pet in pets.m_petData.Where(pet => pet.IsDeployed))
        {
            for (var pos = 0; pos < PetUnit.EquipPositions; pos++)
            {
                var worn = pet.GetEquipByPos(pos);
                var best = pets.m_petEquip.Where(piece => piece.m_pos == pos).MaxBy(Grade);
                if (best is not null && (worn is null || Grade(best) > Grade(worn)))
                {
                    pets.WearPiece(pet, best);
                    journal.Used("pet gear worn");
                }
            }
        }
    }

    // A pet's points go to its root, which feeds its attack, and a third to its body.
    private void AllotPetPoints()
    {
        foreach (var pet in game.Get<PetManager>().m_petData.Where(pet => pet.m_otherSum > 0))
        {
            var body = pet.m_otherSum / 3;
            pet.Allocate(pet.m_otherSum - body, body, 0, 0);
            journal.Used("pet points allotted");
        }
    }

    // Beyond a stable's worth, a resting pet of the oldest generation is released for its soul, which feeds the roots;
    // the young of later generations are kept for breeding.
    private void ReleaseSurplusPets()
    {
        const int Kept = 8;
        var pets = game.Get<PetManager>();
        var resting = pets.m_petData.Where(pet => !pet.IsDeployed && !pet.isLock && !pets.IsPenParent(pet.m_key));
        if (pets.m_petData.Count > Kept && resting.OrderBy(pet => pet.m_curJie).ThenBy(pet => pet.GetBattlePower()).FirstOrDefault() is { } weakest
            && pets.TryDecompose(weakest))
        {
            journal.Used("pet released", weakest.GetName());
        }
    }

    // Each open pen holds a couple of one species and quality; a young one is collected when it is due.
    private void Breed()
    {
        var pets = game.Get<PetManager>();
        foreach (var (id, pen) in pets.m_shouLan.Where(entry => entry.Value.IsVal).ToList())
        {
            if (pen.startState == PetCreateUnit.Ready && pets.Collect(pen) is { } young)
            {
                journal.Used("breeding done", young.GetName());
            }

            if (pen.startState != PetCreateUnit.Idle)
            {
                continue;
            }

            // The highest generation first, since its young are the best.
            var couple = FirstCouple(pets);
            if (couple.Right is not null && PetManager.TryPlaceParent(pen, true, couple.Left)
                && PetManager.TryPlaceParent(pen, false, couple.Right))
            {
                PetManager.StartBreeding(pen);
                journal.Used("breeding", $"pen {id}");
            }
        }
    }

    // Each deployed pet wears an awakened bloodline; one with enough copies is awakened first.
    private void WearBloodlines()
    {
        var pets = game.Get<PetManager>();
        foreach (var bloodline in pets.m_xuemai.Values.Where(bloodline => !bloodline.isCreate && bloodline.CanAwaken))
        {
            PetManager.Awaken(bloodline);
            journal.Used("bloodline awakened", bloodline.Row.Name);
        }

        var free = pets.m_xuemai.Values.Where(bloodline => bloodline.isCreate && bloodline.petKey < 0)
            .OrderByDescending(bloodline => bloodline.Row.Quality)
            .ToList();
        foreach (var (pet, bloodline) in pets.m_petData.Where(pet => pet.IsDeployed && pet.m_xueMai < 1).Zip(free))
        {
            pets.WearXueMai(pet, bloodline);
            journal.Used("bloodline worn", bloodline.Row.Name);
        }
    }

    private static (PetUnit Left, PetUnit? Right) FirstCouple(PetManager pets) =>
        Enumerable.Range(1, PetManager.LastGeneration - 1).Reverse()
            .SelectMany(generation => pets.ParentCandidates(generation, null))
            .Select(pet => (pet, pets.ParentCandidates(pet.m_curJie, pet).FirstOrDefault()))
            .FirstOrDefault(pair => pair.Item2 is not null);

    private void UseItems()
    {
        // A kind of item is a system open to the bot only while it holds one that it can use.
        var usable = new HashSet<string>();
        foreach (var (id, unit) in Bag.m_bag.Where(entry => entry.Value.m_curNum > 0).ToList())
        {
            if (Cfg.Instance.Bag.GetOrDefault(id) is not { } item || !usedKinds.Contains((ItemType)item.Type))
            {
                continue;
            }

            if (item.Type != (int)ItemType.Merge || unit.m_curNum >= item.Value2)
            {
                usable.Add(UseName((ItemType)item.Type));
            }

            var once = item.Type is (int)ItemType.PetEgg or (int)ItemType.SpeicPetEgg;
            var result = new ItemUse(item, once ? 1 : unit.m_curNum).Use();
            if (result != ItemUseResult.Refused)
            {
                journal.Used(UseName((ItemType)item.Type), item.Name);
            }
            else
            {
                journal.Unmoved(UseName((ItemType)item.Type), $"{item.Name} refused");
            }
        }

        foreach (var name in usedKinds.Select(UseName).Distinct())
        {
            if (usable.Contains(name))
            {
                journal.Opened(name);
            }
            else
            {
                journal.Shut(name, name == UseName(ItemType.Merge) ? "never enough shards for a whole" : "none held");
            }
        }
    }

    // The kinds of item that a player uses as they come.
    private static readonly ItemType[] usedKinds =
    [
        ItemType.SkillBook_wuji, ItemType.SkillBook_ShenTong, ItemType.XinFa, ItemType.QiLu, ItemType.DANYAO,
        ItemType.DanFang, ItemType.YaoQianShu, ItemType.PetEgg, ItemType.SpeicPetEgg, ItemType.GuoShi, ItemType.Merge,
        ItemType.ShouLan, ItemType.LingTi, ItemType.ZhenYao,
    ];

    private static string UseName(ItemType kind) => kind switch
    {
        ItemType.SkillBook_wuji => "martial skill learned",
        ItemType.SkillBook_ShenTong => "divine ability learned",
        ItemType.XinFa => "mind method learned",
        ItemType.QiLu => "furnace installed",
        ItemType.DANYAO => "pill eaten",
        ItemType.DanFang => "recipe learned",
        ItemType.PetEgg or ItemType.SpeicPetEgg => "egg hatched",
        ItemType.GuoShi => "fruit eaten",
        ItemType.Merge => "shards merged",
        ItemType.ShouLan => "pen opened",
        ItemType.LingTi => "spirit body awakened",
        ItemType.ZhenYao => "bloodline elixir drunk",
        _ => "pouch opened",
    };

    private void RaiseSea()
    {
        var skills = game.Get<SkillMgr>();
        while (skills.m_lingHailv < SkillMgr.MaxLingHaiLv && game.Player.m_curIv >= skills.GetLingHaiData().Needlv
            && HasEnough(skills.GetLingHaiData().NeedItem, skills.GetLingHaiData().NeedNum)
            && skills.RaiseLingHai())
        {
            journal.Used("sea of spirit raised");
        }
    }

    private bool HasEnough(IReadOnlyList<int> items, IReadOnlyList<long> counts) =>
        items.Select((item, i) => Bag.GetItemNum(item) >= counts[i]).All(enough => enough);

    private void BreakThrough()
    {
        while (Bag.GetItemNum(BagItemType.修为) >= game.Player.GetNextExp() && game.Player.BreakThrough())
        {
            journal.Used("breakthrough");
        }
    }

    private void AllotPoints()
    {
        var player = game.Player;
        while (player.m_otherSum >= PlayerManager.PointsPerLevel)
        {
            foreach (var (aptitude, share) in pointPlan)
            {
                player.Allotted(aptitude) += share;
            }

            player.m_otherSum -= PlayerManager.PointsPerLevel;
            journal.Used("points allotted");
        }
    }

    private void ForgeAndWear()
    {
        var forge = game.Get<NewEquipManager>();
        for (var tries = 0; tries < 20 && CanAffordForging(forge); tries++)
        {
            var gathered = GatheredSet(forge);
            ChooseSoulStone(forge, gathered);
            ChooseFurnace(forge);
            if (forge.Forge() is not { } piece)
            {
                return;
            }

            journal.Used("forge");
            if (IsBetter(piece, forge.GetEquipUnitByPos(piece.m_pos), gathered))
            {
                forge.Keep(piece);
                journal.Used("forged piece worn");
            }
            else
            {
                NewEquipManager.Discard();
            }

            // A set worn whole goes into the codex at once, where it stays when its pieces come off.
            if (forge.GetIsJiHuoId() is > 0 and var whole && !forge.m_tzTuJian.Contains(whole))
            {
                routines.Run("set codex");
            }
        }
    }

    /// <summary>
    /// The set that the bot gathers: of those not yet in the codex that the best soul stone it has held forges, the one
    /// it wears most of, the smallest first; once all of those are in, any other that it wears or can forge. None when it
    /// has neither.
    /// </summary>
    private int? GatheredSet(NewEquipManager forge)
    {
        var held = SoulStones().ToList();
        if (held.LastOrDefault() is { } best && best.Id > (bestStone?.Id ?? 0))
        {
            bestStone = best;
        }

        var forgeable = held.SelectMany(stone => stone.Value3).ToHashSet();
        var open = Cfg.Instance.TaoZhuang.DataList.Where(set => !forge.m_tzTuJian.Contains(set.Id)).ToList();
        var newest = open.Where(set => bestStone?.Value3.Contains(set.Id) == true).ToList();
        return (newest.Count > 0 ? newest : open.Where(set => forge.GetTaoZhuangNum(set.Id) > 0 || forgeable.Contains(set.Id)))
            .OrderByDescending(set => forge.GetTaoZhuangNum(set.Id))
            .ThenBy(set => set.BNum)
            .Select(set => (int?)set.Id)
            .FirstOrDefault();
    }

    // The stone that forges the gathered set goes into the forge; without one, the best stone, since a piece of a set is
    // never worse than a piece of none.
    private void ChooseSoulStone(NewEquipManager forge, int? gathered)
    {
        var stones = SoulStones().ToList();
        var stone = stones.FirstOrDefault(stone => gathered is { } set && stone.Value3.Contains(set)) ?? stones.LastOrDefault();
        if (stone is not null && forge.m_curUseHunShi != stone.Id)
        {
            forge.m_curUseHunShi = stone.Id;
            journal.Used("soul stone in the forge", stone.Name);
        }
    }

    // The furnace of the highest bonus that has uses left burns the next piece.
    private void ChooseFurnace(NewEquipManager forge)
    {
        var best = forge.m_luzi.Where(entry => entry.Value > 0 || entry.Key == NewEquipManager.BasicFurnace)
            .Select(entry => Cfg.Instance.QiLu.Get(entry.Key))
            .Append(forge.Furnace)
            .MaxBy(furnace => furnace.Ins)!;
        if (best.Id != forge.m_curLuZi)
        {
            forge.m_curLuZi = best.Id;
            journal.Used("furnace chosen", best.Name);
        }
    }

    private IEnumerable<BagCfg> SoulStones() => Bag.m_bag
        .Where(entry => entry.Value.m_curNum > 0)
        .Select(entry => Cfg.Instance.Bag.GetOrDefault(entry.Key))
        .OfType<BagCfg>()
        .Where(item => item.Type == (int)ItemType.TaoZhuang)
        .OrderBy(item => item.Id);

    // A piece of the gathered set may cost a quarter of the worth of the piece that it replaces, and a worn one is
    // given up only for a piece worth a third more. Four such pieces give up at most a sixth of the gear's worth, which
    // is only a part of the character's figures, while the set's two bonuses add a tenth or more to them, and the set
    // goes into the codex.
    private const double SetTolerance = 0.75;

    private static bool IsBetter(NewEquipUnit piece, NewEquipUnit? worn, int? gathered)
    {
        if (worn is null)
        {
            return true;
        }

        var (joins, leaves) = (piece.taozhuangId == gathered, worn.taozhuangId == gathered);
        return joins == leaves ? Worth(piece) > Worth(worn)
            : joins ? Worth(piece) >= Worth(worn) * SetTolerance
            : Worth(piece) * SetTolerance > Worth(worn);
    }

    private bool CanAffordForging(NewEquipManager forge) => CanSpare(forge.LevelRow.CostItem, forge.LevelRow.CostNum);

    // Spending must not eat the stones that the sea of spirit needs next.
    private bool CanSpare(IReadOnlyList<int> items, IReadOnlyList<int> counts)
    {
        var sea = game.Get<SkillMgr>().GetLingHaiData();
        for (var i = 0; i < items.Count; i++)
        {
            var reserve = items[i] == (int)BagItemType.灵石 ? sea.NeedNum[^1] : 0;
            if (Bag.GetItemNum(items[i]) < counts[i] + reserve)
            {
                return false;
            }
        }

        return true;
    }

    // The weakest position first, as long as the materials last.
    private void Strengthen()
    {
        var forge = game.Get<NewEquipManager>();
        for (var tries = 0; tries < 10; tries++)
        {
            var pos = Enumerable.Range(0, NewEquipManager.Positions)
                .Where(pos => forge.NextQhRow(pos) is not null)
                .OrderBy(forge.GetQhLv)
                .Cast<int?>()
                .FirstOrDefault();
            if (pos is not { } chosen || !CanSpare(forge.QhRow(chosen).NeedItem, forge.QhRow(chosen).NeedNum))
            {
                return;
            }

            forge.Strengthen(chosen);
            journal.Used("strengthening");
        }
    }

    // A worn piece whose values lie low in their range is rolled again while the stones last.
    private void Reforge()
    {
        var forge = game.Get<NewEquipManager>();
        static double Share(NewEquipUnit piece) => piece.MainStats().Average(stat => (double)stat.Value / stat.Max);
        var worst = Enumerable.Range(0, NewEquipManager.Positions)
            .Select(forge.GetEquipUnitByPos)
            .OfType<NewEquipUnit>()
            .MinBy(Share);
        if (worst is not null && Share(worst) < 0.7 && Bag.GetItemNum(ItemIds.Reforge) >= NewEquipManager.ReforgeCost)
        {
            forge.Reforge(worst.m_pos);
            journal.Used("reforging");
        }
    }

    private void UpgradeForge()
    {
        var forge = game.Get<NewEquipManager>();
        if (!forge.IsUpgrading && !forge.IsTopLevel && CanSpare(forge.LevelRow.NeedItem, forge.LevelRow.NeedNum))
        {
            forge.StartUpgrade();
            journal.Used("forge upgrade");
        }

        while (forge.IsUpgrading && Bag.GetItemNum(ItemIds.ForgeSpeedUp) > 0)
        {
            forge.SpeedUpUpgrade();
            journal.Used("forge hastened");
        }
    }

    private static double Worth(NewEquipUnit piece) => piece.MainStats().Sum(stat => stat.Type switch
    {
        AttrType.HP => stat.Value / 5.0,
        _ => stat.Value,
    });

    private void EquipMartialSkills()
    {
        var skills = game.Get<SkillMgr>();
        foreach (var skill in skills.m_wuJi.Keys.Where(id => !skills.m_equipSkill.ContainsKey(id)))
        {
            if (skills.m_equipSkill.Count >= SkillMgr.SkillSlots)
            {
                break;
            }

            skills.EquipSkill(skill);
            journal.Used("martial skill in use", Cfg.Instance.NewSkill.Get(skill).Name);
        }

        // The study queue is kept full, so that time away is spent on it too: it raises the skills in use and the
        // divine abilities, the lowest first, a level at a time.
        while (skills.m_timeUnit.Count < SkillMgr.QueueLimit)
        {
            var next = skills.m_equipSkill.Keys.Where(skills.m_wuJi.ContainsKey)
                .Select(id => (Id: id, Type: SkillType.WuJi))
                .Concat(skills.m_shenTong.Keys.Where(id => !SkillMgr.IsWithdrawn(id)).Select(id => (Id: id, Type: SkillType.ShenTong)))
                .Where(skill => skills.GetCurSkillLearnLv(skill.Id, skill.Type) < SkillMgr.MaxSkillLv)
                .OrderBy(skill => skills.GetCurSkillLearnLv(skill.Id, skill.Type))
                .FirstOrDefault();
            if (next.Id == 0)
            {
                break;
            }

            skills.AddSkillTimeUnit(next.Id, next.Type);
            journal.Used("skill study");
        }

        PractiseMindMethod(skills);
    }

    // The method that speeds cultivation most is practised, and raised with pages as they come.
    private void PractiseMindMethod(SkillMgr skills)
    {
        var best = skills.m_xinFa.Keys
            .Select(id => Cfg.Instance.XinFa.Get(id))
            .OrderByDescending(method => method.InsType1 == (int)AttrType.XiuLianSpeed ? method.Quality : -1)
            .FirstOrDefault();
        if (best is null)
        {
            return;
        }

        if (skills.m_equipXinFa != best.Id && Fight.GetCurMapType() == (int)MapType.Normal)
        {
            skills.m_equipXinFa = best.Id;
            ClienEventManager.Instance.TriggerEvent(EventID.UpdateBattle, -1);
            journal.Used("mind method practised", best.Name);
        }

        var level = skills.m_xinFa[best.Id];
        if (level < SkillMgr.MaxSkillLv && level <= best.NeedItemNum.Length
            && Bag.GetItemNum(best.NeedItem) >= skills.GetUpXinFaNeedNum(best.Id))
        {
            skills.UpSkillLv(SkillType.XinFa, best.Id);
            journal.Used("mind method raised");
        }
    }

    // A won fight of the beast realm leaves the party idling there, where the character earns nothing.
    private void LeaveTheBeastRealm()
    {
        if (Fight.isIdle && Fight.mapID is >= FirstBeastMap and <= LastBeastMap && mainStage > 0)
        {
            Fight.Change(mainStage, isIdle: true, difficulty: 0);
        }
    }

    private void Advance()
    {
        // The retreat is visited for a few minutes a day, one step harder each time.
        if (Fight.mapID == MapIds.Cultivation && Fight.isIdle && mainStage > 0)
        {
            retreatSeconds++;
            if (retreatSeconds % RetreatSeconds == 0)
            {
                Fight.Change(mainStage, isIdle: true, difficulty: 0);
            }
            else if (retreatSeconds % RetreatSeconds == RetreatSeconds / 2)
            {
                game.Screen<MainUI>().ChangeDiff(1);
                journal.Used("retreat difficulty raised");
            }

            return;
        }

        if (!Fight.isIdle || Fight.idleMapID != Fight.mapID || Fight.mapID is < FirstIdleMap or > LastIdleMap)
        {
            return;
        }

        mainStage = Fight.mapID;

        var main = game.Screen<MainUI>();
        var next = Cfg.Instance.Map.Get(Fight.mapID).NextMap;
        if (next != Fight.mapID && game.Get<BigMapMgr>().IsUnlock(next))
        {
            main.GoNextMap();
        }
        else if (!game.Get<BigMapMgr>().IsChallengeMap(Fight.mapID) && ReadyToRetry(Fight.mapID))
        {
            var map = Fight.mapID;
            Challenge("stage boss", map, main.ChallengeMap, () => game.Get<BigMapMgr>().IsChallengeMap(map), true);
        }
        else if (NextMap(MapType.YaoJie) is { } beast && ReadyToRetry(beast))
        {
            Challenge(
                "beast realm",
                beast,
                () => Fight.Change(beast, isIdle: false, difficulty: 0),
                () => game.Get<BigMapMgr>().IsChallengeMap(beast));
        }
        else if (game.Player.m_curIv >= ImmortalLevel && NextMap(MapType.XianJie) is { } immortal && ReadyToRetry(immortal))
        {
            Challenge(
                "immortal realm",
                immortal,
                () => Fight.Challenge(immortal),
                () => game.Get<BigMapMgr>().IsChallengeMap(immortal));
        }
        else if (game.Get<ZhuanShengMgr>().NextRebirth is { } rebirth && game.Player.m_curIv >= rebirth.Needlv
            && ReadyToRetry(rebirth.Mapid))
        {
            var rebirths = game.Get<ZhuanShengMgr>().m_curLv;
            Challenge(
                "rebirth",
                rebirth.Mapid,
                () => game.Get<ZhuanShengMgr>().ChallengeRebirth(),
                () => game.Get<ZhuanShengMgr>().m_curLv > rebirths);
        }
    }

    /// <summary>The first map of a kind that is open and whose guardian is not yet beaten.</summary>
    private int? NextMap(MapType kind)
    {
        var progress = game.Get<BigMapMgr>();
        return Cfg.Instance.Map.DataList
            .Where(map => map.Maptype == (int)kind)
            .Where(map => !progress.IsChallengeMap(map.Id) && progress.IsUnlock(map.Id))
            .Select(map => (int?)map.Id)
            .FirstOrDefault();
    }

    private bool ReadyToRetry(int map) => !lostAt.TryGetValue(map, out var lost)
        || game.Player.m_curIv > lost.Level || Power >= lost.Power * GrowthBeforeRetry;

    private sealed record Attempt(string System, int Map, Func<bool> Won, bool IsStageBoss);
}
