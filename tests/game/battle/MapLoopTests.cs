/*
 * Checks the cycle of the fight: waves on an idle map, challenges that are won, lost or timed out,
 * and the map that each ending leads to. The tests start in a truce on map 1003, so deaths come
 * from the hits they deal themselves. Time moves only through the game's run methods, directly or
 * inside Slay and Win, which also play the death animations out. Where events are recorded, the
 * recorder is attached before the act it watches, since it hears nothing earlier.
 */
namespace Qingya.Tests.Battle;

public sealed class MapLoopTests : IDisposable
{
    /// <summary>
    /// The map a finished challenge should return to. It differs from the first map, so a proper
    /// return can be told from the fallback for an unknown id.
    /// </summary>
    private const int IdleMap = 1003;

    private readonly TestGame game = Fighting.Truce().Idle(IdleMap);

    private MapMgr Fight => game.Fight();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_cleared_wave_refills_the_fighters_and_the_next_comes_at_the_next_tick()
    {
        Fight.player.SetHp(1_000_000);
        // One kill short, so that the count must stop at the requirement even if more than one
        // enemy dies in this wave.
        Fight.killCount = MapMgr.CHALLENGE_REQUIRE_KILL - 1;
        // SetHp leaves the clock alone, unlike Slay, so the run below can stop at the moment the
        // next wave is awaited.
        game.Enemies().ForEach(enemy => enemy.SetHp(0));

        game.RunUntil(() => Fight.IsWaveAwaited, withinSeconds: 1);
        Assert.Equal(Fight.player.GetAttrByType(AttrType.Max_HP), Fight.player.Hp());
        Assert.Equal(MapMgr.CHALLENGE_REQUIRE_KILL, Fight.killCount);

        game.RunUntil(() => game.Enemies().Count >= 2, withinSeconds: 1.1);
        Assert.False(Fight.IsWaveAwaited);
    }

    [Fact]
    public void First_waves_have_even_odds_of_size_and_later_waves_favour_three()
    {
        // Averaging ones and zeros gives the share of waves with three enemies. With 2000 samples
        // the standard deviation is about 0.01, so the tolerance of 0.04 is nearly four of them,
        // and the two accepted bands (0.21 to 0.29 and 0.335 to 0.415) do not overlap.
        double ShareOfThree(Action spawn) => Enumerable.Range(0, 2000).Average(_ =>
        {
            spawn();
            return Fight.enemyDic.Count == 3 ? 1 : 0;
        });

        Assert.Equal(0.25, ShareOfThree(() => game.Idle(IdleMap)), tolerance: 0.04);
        Assert.Equal(0.375, ShareOfThree(Fight.ResetAllEnemies), tolerance: 0.04);
    }

    [Fact]
    public void Leaving_a_map_while_monsters_are_dying_makes_no_kills()
    {
        var deaths = game.Record<Role>(EventID.RoleDead);
        game.Enemies().ForEach(enemy => enemy.SetHp(0));

        // After 0.3 seconds the monsters are still dying. The two seconds on the new map give any
        // leftover death time to surface, either as an event or as a dead newcomer.
        game.Run(0.3).Idle(MapIds.First).Run(2);

        Assert.Empty(deaths);
        Assert.All(game.Enemies(), enemy => Assert.False(enemy.isDead));
    }

    [Fact]
    public void The_last_guard_pays_as_a_guard_although_its_actor_at_once_becomes_the_boss()
    {
        var guards = game.Challenge(IdleMap).Enemies();
        var before = game.Count(BagItemType.仙缘币);
        game.Random.Pinned = 0.9;

        game.Slay(guards);
        // The boss is the same object as one of the guards, so the reward must be settled before
        // the actor is reused; otherwise the guard would be paid as a boss.
        Assert.Contains(game.Enemies().Single(), guards);
        Assert.Equal(before, game.Count(BagItemType.仙缘币));

        game.Win();
        Assert.True(game.Count(BagItemType.仙缘币) > before);
    }

    [Fact]
    public void A_fallen_pet_returns_after_five_seconds_and_a_fallen_character_restarts_the_map()
    {
        var pet = game.Idle(IdleMap, difficulty: 2).Deploy(2);
        // Slay already runs through the death animation, so these 4.5 seconds come on top of it.
        game.Slay(pet).Run(4.5);
        Assert.True(pet.isDead);
        game.RunUntil(() => !pet.isDead, withinSeconds: 1.7);

        var changes = game.Record<int>(EventID.ChangeMap);
        game.Slay(Fight.player);
        // One event carrying the same map id shows a restart, which must also keep difficulty 2.
        Assert.Equal([IdleMap], changes);
        Assert.Equal((false, 2), (Fight.player.isDead, Fight.difficulty));
    }

    /// <summary>
    /// The second number is the map after the win: 1001 leads on to 1002, 1009 stays where it is,
    /// and 3001 returns to the idle map.
    /// </summary>
    [Theory]
    [InlineData(1001, 1002)]
    [InlineData(1009, 1009)]
    [InlineData(2001, 2002)]
    [InlineData(3001, IdleMap)]
    [InlineData(MapIds.FirstImmortal, IdleMap)]
    public void A_win_unlocks_the_map_and_leads_to_the_next_floor_or_back(int challenged, int then)
    {
        game.Challenge(challenged).Win();

        Assert.Equal((then, then, true), (Fight.mapID, Fight.idleMapID, Fight.isIdle));
        Assert.True(game.Get<BigMapMgr>().IsUnlockContainMap(challenged));
        // The success toast is expected only when the win does not lead back to the old idle map.
        Assert.Equal(then != IdleMap, game.Toasts.Contains("挑战成功"));
    }

    [Fact]
    public void Dungeons_rebirths_and_outer_realm_posts_record_their_wins()
    {
        var dungeon = Fighting.MapOf(MapType.Dungeon).Id;
        var rebirths = game.Get<ZhuanShengMgr>().m_curLv;

        // The same dungeon is won twice because its wins are counted, while the outer realm post
        // only sets a flag.
        game.Challenge(dungeon).Win().Challenge(dungeon).Win();
        game.Challenge(Fighting.MapOf(MapType.ZhuanSheng).Id).Win();
        game.Challenge(Fighting.MapOf(MapType.JieYu).Id).Win();

        Assert.Equal(2, game.Get<FuBenManager>().m_fuben[dungeon]);
        Assert.Equal(rebirths + 1, game.Get<ZhuanShengMgr>().m_curLv);
        Assert.True(game.Get<JieYuManager>().m_IsSuccess);
        Assert.Equal((IdleMap, true), (Fight.mapID, Fight.isIdle));
    }

    [Fact]
    public void Endless_wins_add_the_chosen_floors_and_go_straight_on()
    {
        var trial = game.Get<ZhuanShengMgr>();
        (trial.m_curCeng, trial.m_curDian, Fight.m_tempCeng) = (0, 0, 4);

        // The second Win needs no new Challenge, because the trial goes on by itself. With
        // m_tempCeng at 4 each win adds 5, so two wins give 10 and the screen shows 15 for the
        // running fight.
        game.Challenge(MapIds.Endless).Win().Win();

        Assert.Equal((10, 10, false), (trial.m_curCeng, trial.m_curDian, Fight.isIdle));
        Assert.True(game.Sees("无尽:15"));
    }

    [Fact]
    public void A_challenge_fails_after_thirty_seconds()
    {
        var results = game.Challenge(MapIds.WorldBoss).Record<bool>(EventID.ChallengeDone);

        game.Run(29.9);
        Assert.Empty(results);
        // Brings the total to 31.2 seconds, past the limit of thirty.
        game.Run(1.3);

        Assert.Equal([false], results);
        Assert.Equal(("挑战失败", IdleMap, true), (game.LastToast, Fight.mapID, Fight.isIdle));
    }

    /// <summary>
    /// The flags say who is slain. A normal map fails only when character and pets are all down;
    /// RoleBoss needs just the character to fall, PetBoss and YaoJie just the pets.
    /// </summary>
    [Theory]
    [InlineData(MapType.Normal, true, false, false)]
    [InlineData(MapType.Normal, false, true, false)]
    [InlineData(MapType.Normal, true, true, true)]
    [InlineData(MapType.RoleBoss, true, false, true)]
    [InlineData(MapType.PetBoss, false, true, true)]
    [InlineData(MapType.YaoJie, false, true, true)]
    public void A_challenge_fails_once_when_its_fighters_are_down(MapType type, bool character, bool pets, bool fails)
    {
        Role[] party = [game.Deploy(1), game.Deploy(3)];
        var results = game.Challenge(Fighting.MapOf(type).Id).Record<bool>(EventID.ChallengeDone);

        // The extra second gives a second failure time to appear, so the comparison also proves
        // that the challenge fails once.
        game.Slay([.. pets ? party : [], .. character ? [Fight.player] : Array.Empty<Role>()]).Run(1);

        Assert.Equal(fails ? [false] : [], results);
    }

    /// <summary>
    /// A fighter who takes part in the trial keeps the wound of 7 health and the others are
    /// refilled: RoleBoss keeps the character's, PetBoss the pet's, DuanZao both, and Tower
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(MapType.Tower, true, true)]
    [InlineData(MapType.RoleBoss, false, true)]
    [InlineData(MapType.PetBoss, true, false)]
    [InlineData(MapType.DuanZao, false, false)]
    public void Wounds_carry_over_for_those_who_fight_a_trial(MapType type, bool characterRefilled, bool petRefilled)
    {
        var pet = game.Deploy(1);
        pet.SetHp(7);
        Fight.player.SetHp(7);

        game.Challenge(Fighting.MapOf(type).Id);

        Assert.Equal((characterRefilled, petRefilled), (Fight.player.Hp() > 7, pet.Hp() > 7));
    }

    [Fact]
    public void An_unknown_map_falls_back_to_the_first_and_a_challenge_is_never_saved_as_the_map()
    {
        game.Challenge(MapIds.WorldBoss).Restart();
        Assert.Equal((IdleMap, true), (Fight.mapID, Fight.isIdle));

        // No map has this id, so the request ends as idling on the first map although it was made
        // as a challenge.
        game.Challenge(777);
        Assert.Equal((MapIds.First, true), (Fight.mapID, Fight.isIdle));
    }
}
