using cfg.item;

namespace Qingya.Tool;

/// <summary>
/// A sensible player without a developer panel or a purse: every second it looks at the game and does what the
/// buttons of the screens would do, in the order that a player who knows the game would.
/// </summary>
public sealed class PacingBot(TestGame game, PacingJournal journal)
{
    private const int FirstIdleMap = 1001;
    private const int LastIdleMap = 1299;

    // Points of every five: two on agility, two on the root that feeds attack, one on the body.
    private static readonly (AttrType Aptitude, int Share)[] pointPlan =
        [(AttrType.MINJIE, 2), (AttrType.GENGU, 2), (AttrType.TIZHI, 1)];

    // A lost challenge is tried again only once the party has grown this much, or after a breakthrough.
    private const double GrowthBeforeRetry = 1.08;

    private readonly Dictionary<int, (int Power, int Level)> lostAt = [];
    private bool wasChallenging;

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

    /// <summary>Plays for a time, thinking once a second.</summary>
    public void Play(TimeSpan time)
    {
        for (var second = 0; second < time.TotalSeconds; second++)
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

        DeployPets();
        UseItems();
        RaiseSea();
        BreakThrough();
        AllotPoints();
        ForgeAndWear();
        EquipMartialSkills();
        Advance();
    }

    // While a challenge runs, nothing may change the field; when it ends, its outcome is counted.
    private bool FollowChallenge()
    {
        if (Fight.IsChallenge())
        {
            wasChallenging = true;
            return true;
        }

        if (wasChallenging)
        {
            wasChallenging = false;
            if (game.LastToast == "挑战成功")
            {
                journal.BossesBeaten++;
            }
            else
            {
                journal.BossesLost++;
                lostAt[Fight.mapID] = (Power, game.Player.m_curIv);
            }
        }

        return false;
    }

    private int Power => game.Player.m_battlePower = BattlePower.OfParty();

    private void DeployPets()
    {
        var pets = game.Get<PetManager>();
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
    }

    private void UseItems()
    {
        foreach (var (id, unit) in Bag.m_bag.Where(entry => entry.Value.m_curNum > 0).ToList())
        {
            if (Cfg.Instance.Bag.GetOrDefault(id) is not { } item || !IsWorthUsing(item))
            {
                continue;
            }

            var result = new ItemUse(item, item.Type == (int)ItemType.PetEgg ? 1 : unit.m_curNum).Use();
            if (result != ItemUseResult.Refused)
            {
                journal.Used(UseName((ItemType)item.Type), item.Name);
            }
        }
    }

    private static bool IsWorthUsing(BagCfg item) => (ItemType)item.Type is ItemType.SkillBook_wuji
        or ItemType.SkillBook_ShenTong or ItemType.XinFa or ItemType.QiLu or ItemType.DANYAO
        or ItemType.DanFang or ItemType.YaoQianShu;

    private static string UseName(ItemType kind) => kind switch
    {
        ItemType.SkillBook_wuji => "martial skill learned",
        ItemType.SkillBook_ShenTong => "divine ability learned",
        ItemType.XinFa => "mind method learned",
        ItemType.QiLu => "furnace installed",
        ItemType.DANYAO => "pill eaten",
        ItemType.DanFang => "recipe learned",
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
            if (forge.Forge() is not { } piece)
            {
                return;
            }

            journal.Used("forge");
            if (forge.GetEquipUnitByPos(piece.m_pos) is not { } worn || Worth(piece) > Worth(worn))
            {
                forge.Keep(piece);
                journal.Used("forged piece worn");
            }
            else
            {
                NewEquipManager.Discard();
            }
        }
    }

    // Forging must not eat the stones that the sea of spirit needs next.
    private bool CanAffordForging(NewEquipManager forge)
    {
        var row = forge.LevelRow;
        var sea = game.Get<SkillMgr>().GetLingHaiData();
        for (var i = 0; i < row.CostItem.Length; i++)
        {
            var reserve = row.CostItem[i] == (int)BagItemType.灵石 ? sea.NeedNum[^1] : 0;
            if (Bag.GetItemNum(row.CostItem[i]) < row.CostNum[i] + reserve)
            {
                return false;
            }
        }

        return true;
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

        // The study queue raises the skills in use, one level at a time.
        if (skills.m_timeUnit.Count == 0)
        {
            var next = skills.m_equipSkill.Keys.Where(skills.m_wuJi.ContainsKey)
                .Where(id => skills.GetCurSkillLearnLv(id, SkillType.WuJi) < SkillMgr.MaxSkillLv)
                .OrderBy(id => skills.GetCurSkillLearnLv(id, SkillType.WuJi))
                .FirstOrDefault();
            if (next != 0)
            {
                skills.AddSkillTimeUnit(next, SkillType.WuJi);
                journal.Used("skill study");
            }
        }
    }

    private void Advance()
    {
        if (!Fight.isIdle || Fight.idleMapID != Fight.mapID || Fight.mapID is < FirstIdleMap or > LastIdleMap)
        {
            return;
        }

        var main = game.Screen<MainUI>();
        var next = Cfg.Instance.Map.Get(Fight.mapID).NextMap;
        if (next != Fight.mapID && game.Get<BigMapMgr>().IsUnlock(next))
        {
            main.GoNextMap();
        }
        else if (!game.Get<BigMapMgr>().IsChallengeMap(Fight.mapID) && ReadyToRetry())
        {
            main.ChallengeMap();
            wasChallenging = true;
            journal.Used("boss challenge");
        }
    }

    private bool ReadyToRetry() => !lostAt.TryGetValue(Fight.mapID, out var lost)
        || game.Player.m_curIv > lost.Level || Power >= lost.Power * GrowthBeforeRetry;
}
