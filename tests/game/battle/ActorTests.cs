/*
 * Plays out fights on configured maps and checks how actors shoot, pick targets, get their stats
 * and show their bars and rising numbers. The fixture starts from Fighting.Truce; most tests then
 * enter a fight with Idle or Challenge and steer chance through Random, where Script supplies the
 * coming draws and Pinned holds the draw at one value. Hits are gathered by recording the
 * AttackRole event, so the recording has to start before the simulated time in which they land.
 * Run, RunUntil and Step advance that time, and the tests then compare the hits, projectiles or
 * screen boxes that resulted.
 */
using System.Numerics;
using SkiaSharp;

namespace Qingya.Tests.Battle;

public sealed class ActorTests : IDisposable
{
    private const int ToughMap = 1051;

    private readonly TestGame game = Fighting.Truce();

    /// <summary>
    /// Read from the current fight at each use rather than stored, so it follows the game into
    /// whichever fight a test enters.
    /// </summary>
    private Player Character => game.Fight().player;

    /// <summary>
    /// Searches the scene afresh at each use. Inactive projectiles are left out because spent ones
    /// stay around for reuse, and so are those owned by pets or monsters.
    /// </summary>
    private static List<ProjectileMover> InFlight =>
    [
        .. SceneObjRoot.Instance.Descendants<ProjectileMover>().Where(shot => shot is { Active: true, owner: Player }),
    ];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(700)]
    public void The_character_lands_one_hit_an_interval_even_when_that_is_shorter_than_the_clip(int agility)
    {
        game.Player.m_otherMinJie = agility;
        game.Challenge(MapIds.WorldBoss).Random.Pinned = 1;
        var hits = game.Record<BattleArgs>(EventID.AttackRole);
        // Speed is an interval in milliseconds and the fight runs at 30 frames a second, hence
        // 0.03 frames per millisecond. The result is rounded up because an attack can only start
        // on a whole frame: 1000 gives 30 frames, 990 gives 29.7 and so 30 too.
        var framesPerAttack = Math.Ceiling(Character.GetAttrByType(AttrType.Speed) * 0.03);

        Character.lastFireTime = 0;
        game.Run(20);

        // Twenty seconds are 600 frames, so an interval of 30 frames would give 20 hits. The
        // tolerance absorbs the first wait and shots still in flight at the end.
        Assert.Equal(600 / framesPerAttack, hits.Count(hit => hit.sender == Character), tolerance: 3);
        Assert.True(game.Audio.EffectsPlayed > 0);
    }

    [Fact]
    public void The_first_ready_skill_fires_its_own_projectile_and_starts_its_cool_down()
    {
        var skills = game.Get<SkillMgr>();
        // Equipped in the reverse of the table's order, so that the expected sequence can come
        // from the order of equipping and not from the ids.
        var rows = Cfg.Instance.NewSkill.DataList.Take(2).Reverse().ToList();
        foreach (var row in rows)
        {
            skills.LearSkill(SkillType.WuJi, row.Id);
            skills.EquipSkill(row.Id);
        }

        var hits = game.Challenge(MapIds.WorldBoss).Record<BattleArgs>(EventID.AttackRole);
        Character.lastFireTime = 0;
        // Waits for three hits: one from each skill, then a plain attack while both are cooling
        // down.
        game.RunUntil(() => hits.Count(hit => hit.sender == Character) == 3);

        var fired = hits.Where(hit => hit.sender == Character).Select(hit => hit.dmgType);
        Assert.Equal([rows[0].Id, rows[1].Id, BattleArgs.PlainAttack], fired);
        // The first skill has been cooling down while two further attacks were made, so between
        // one and three seconds are already gone from its full time.
        Assert.InRange(skills.m_skillTimer[rows[0].Id], rows[0].SkillCD - 3, rows[0].SkillCD - 1);
    }

    [Fact]
    public void Every_martial_skill_has_a_projectile_that_carries_its_id()
    {
        Assert.All(Cfg.Instance.NewSkill.DataMap.Keys, id => Assert.Equal(id, Util.LoadSkillBySkillId(id).dmgType));
    }

    [Fact]
    public void A_double_shot_follows_a_fifth_of_a_second_later()
    {
        game.Idle(ToughMap).Random.Pinned = 0;
        var hits = game.Record<BattleArgs>(EventID.AttackRole);

        Character.Fire();
        // Right after Fire there is one projectile. The second is released while time runs, which
        // is why the hits are counted only after another second.
        Assert.Single(InFlight);
        game.Run(1);

        Assert.Equal(2, hits.Count(hit => hit.sender == Character));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 2)]
    public void A_pet_shoots_twice_when_its_draw_is_not_above_its_chance(double draw, int expected)
    {
        var pet = game.Deploy(1);
        var hits = game.Idle(ToughMap).Record<BattleArgs>(EventID.AttackRole);

        // Pinned after the fight has been set up, so the value governs the pet's shot and not the
        // draws that build the fight. A draw of 1 lies above the chance and 0 does not.
        game.Random.Pinned = draw;
        pet.Fire();
        game.Run(1);

        Assert.Equal(expected, hits.Count(hit => hit.sender == pet));
    }

    [Fact]
    public void A_volley_aims_a_shot_at_every_monster()
    {
        const int thunderLord = 9;
        game.Player.AddLingTi(thunderLord);
        game.Player.m_zhiye = thunderLord;
        // This draw is taken when Idle builds the wave and sets the number of monsters to four. It
        // must be scripted before Idle, and the pin for the shooting must come after it.
        game.Random.Script(4);
        game.Idle(ToughMap).Random.Pinned = 0;

        Character.Fire();

        // Distinct directions are counted instead of projectiles, since four shots at a single
        // monster would also make four projectiles.
        Assert.Equal(4, InFlight.DistinctBy(shot => shot.Forward).Count());
    }

    [Fact]
    public void The_fifth_monster_waits_behind_the_first_and_steps_up_when_that_falls()
    {
        game.Random.Script(5);
        var enemies = game.Idle(ToughMap).Run(1).Enemies();
        var fifth = enemies[4].Model!;
        // Position is the place in the formation, which the fifth shares with the first, while
        // Footing is where the model stands. They differ for as long as the first is alive.
        Assert.NotEqual(enemies[0].Model!.Footing, fifth.Footing);

        // The death of a neighbour must change nothing: the fifth waits for the first in
        // particular, not for any gap in the row.
        game.Slay(enemies[1]);
        Assert.NotEqual(enemies[0].Model!.Footing, fifth.Footing);

        game.Slay(enemies[0]);
        Assert.Equal(fifth.Position, fifth.Footing);
    }

    [Fact]
    public void A_projectile_hits_only_one_of_two_monsters_on_the_same_spot_and_is_reused()
    {
        game.Random.Script(5);
        var enemies = game.Idle(ToughMap).Enemies();
        // The test depends on this overlap: the shot flies through both monsters at once, so one
        // that failed to stop at its first hit would be recorded twice.
        Assert.Equal(enemies[0].Position, enemies[4].Position);
        var hits = game.Record<BattleArgs>(EventID.AttackRole);

        // Aimed at the fifth, which the first shields.
        game.Random.Script(100, 99, 4);
        Character.Fire();
        // The reference is kept while the shot is in flight, because InFlight no longer lists it
        // once it has hit.
        var shot = InFlight.Single();
        game.Run(1);

        Assert.Same(enemies[0], Assert.Single(hits, hit => hit.sender == Character).taker);
        // Loading the same effect again returns the very same object, which shows that the spent
        // shot went back to a pool.
        Assert.Same(shot, Util.LoadSkill(Util.CharacterAttackEffect));
    }

    [Fact]
    public void Several_targets_are_all_different_and_alive_and_a_boss_fires_at_two()
    {
        game.Random.Script(5);
        var enemies = game.Idle(ToughMap).Enemies();
        // Killing the first of five leaves indices 1 to 4. Asking for three then gives 1, 2 and 3,
        // and asking for ten gives the four survivors without repeats.
        enemies[0].SetHp(0);
        game.Random.Pinned = 0;
        Assert.Equal(enemies[1..4], Character.ChooseAttackTargetBuyNum(3));
        Assert.Equal(enemies[1..], Character.ChooseAttackTargetBuyNum(10));

        // Two pets join the character, so that the boss has more to aim at than the character
        // alone.
        game.Deploy(1);
        game.Deploy(2);
        var boss = game.Challenge(MapIds.WorldBoss).Enemies().Single();
        boss.Fire();
        Assert.Equal(2, SceneObjRoot.Instance.Descendants<ProjectileMover>().Count(shot => shot.owner == boss));
    }

    [Fact]
    public void A_pet_fights_with_its_own_stats_and_takes_no_reduction()
    {
        var pet = game.Deploy(3);
        var unit = game.Get<PetManager>().GetPetUnitByPos(3)!;

        // A pet in battle writes its hit points through to its stored unit, so the 9 set here is
        // read back from the unit below.
        pet.SetHp(9);

        Assert.Equal((unit.GetAttr(PetIns.ATK), 9), (pet.Attrs[AttrType.ATK], unit.GetCurHp()));
        // Damage reduction is expected to be missing from the pet's attributes altogether, not
        // present with a value of zero.
        Assert.DoesNotContain(AttrType.MianShang, pet.Attrs.Keys);
        // Healing by twice the maximum ends exactly at the maximum.
        pet.HealByPercent(200);
        Assert.Equal(unit.GetAttr(PetIns.HP), unit.GetCurHp());
    }

    [Fact]
    public void A_shot_that_meets_nobody_is_reclaimed_after_five_seconds()
    {
        var shot = Util.LoadSkill(Util.CharacterAttackEffect);
        shot.Face(Vector3.UnitY);
        shot.SetOwner(Character);

        // The two runs bracket the limit: at 4.9 seconds the shot still flies, at 5.1 it has been
        // taken back.
        game.Run(4.9);
        Assert.True(shot.Active);
        game.Run(0.2);
        Assert.False(shot.Active);
    }

    [Theory]
    [InlineData(MapType.RoleBoss, RoleType.Player)]
    [InlineData(MapType.PetBoss, RoleType.Pet)]
    [InlineData(MapType.YaoJie, RoleType.Pet)]
    public void Fighters_who_sit_out_neither_attack_nor_are_hit(MapType type, RoleType fighter)
    {
        // In one place, so that any shot at one would also meet the other.
        var pet = game.Deploy(1);
        pet.Position = Character.Position;
        pet.lastFireTime = Character.lastFireTime = 0;
        var hits = game.Challenge(Fighting.MapOf(type).Id).Record<BattleArgs>(EventID.AttackRole);

        game.Run(5);

        // Senders and takers go into one set, so a fighter who should sit out would show up
        // whether it attacked or was hit. Sorting by the enum's value puts the enemy after the
        // fighter.
        var involved = hits.SelectMany(hit => new[] { hit.sender.RoleType, hit.taker.RoleType }).Distinct().Order();
        Assert.Equal([fighter, RoleType.Enemy], involved);
    }

    [Fact]
    public void Monsters_are_spread_and_scaled_by_difficulty_and_the_level_gap_but_bosses_only_by_the_gap()
    {
        var map = Cfg.Instance.Map.Get(ToughMap);
        var (row, bossRow) = (Cfg.Instance.Monster.Get(map.MonsterId), Cfg.Instance.Monster.Get(map.BoosId));
        // Puts the player five levels under the monster, which brings the level gap into play, and
        // pins the random spread at its upper end.
        game.AtLevel(row.Type - 5).Random.Pinned = 1;

        var monster = game.Idle(ToughMap, difficulty: 2).Enemies()[0];
        // Spread and difficulty contribute 1.3 each and the level gap 1.5, together about 2.54
        // times the table's attack. Hit points leave out the gap and come to 1.69 times.
        Assert.Equal(row.Atk * 1.3 * 1.3 * 1.5, monster.ATK, tolerance: 3);
        Assert.Equal(row.Hp * 1.3 * 1.3, monster.HP, tolerance: 2);

        // C# evaluates the receiver first, so Enemies() lists the wave that Challenge has just
        // brought. The boss is the single enemy present once that wave is slain.
        var boss = game.Challenge(ToughMap).Slay(game.Enemies()).Enemies().Single();
        Assert.Equal(bossRow.Def * 1.5, boss.DEF, tolerance: 1);
        Assert.Equal((bossRow.Hp, 3f), (boss.HP, boss.Model!.Scale));
    }

    [Theory]
    [InlineData(20, 0, 2)]
    [InlineData(1500, 20, 77)]
    [InlineData(1999, 1, 201)]
    [InlineData(int.MaxValue, 5, double.PositiveInfinity)]
    public void The_endless_boss_grows_with_the_floor_up_to_the_largest_int(int earned, int skipped, double factor)
    {
        game.Get<ZhuanShengMgr>().m_curCeng = earned;
        game.Fight().m_tempCeng = skipped;
        var expected = Math.Min(Cfg.Instance.Monster.Get(MonsterIds.Endless).Hp * factor, int.MaxValue);

        // The tolerance is relative, a hundred-thousandth of the value, because hit points near
        // two billion cannot be held exactly in single precision.
        Assert.Equal(expected, game.Challenge(MapIds.Endless).Enemies().Single().HP, tolerance: expected * 1e-5);
    }

    [Fact]
    public void A_post_holder_takes_its_hit_points_from_the_server_up_to_the_largest_int()
    {
        var post = Cfg.Instance.YuWaiBoss.DataList
            .First(row => Cfg.Instance.Monster.Get(row.BossId).Name == MonsterIds.PostHolderName);
        game.Get<JieYuManager>().m_curData = [new Hostdb.AccountData { YuwaiId = post.Id, YuwaiDamage = 1_000_000 }];

        Assert.Equal(int.MaxValue, game.Challenge(post.BossId).Enemies().Single().HP);
    }

    [Fact]
    public void Test_mode_refills_an_actor_instead_of_killing_it()
    {
        game.Fight().isTestMode = true;
        var monster = game.Enemies()[0];

        // A value below zero would kill outside test mode. Here the monster must come back to its
        // full hit points, not merely stay at a positive remainder.
        monster.SetHp(-5);

        Assert.Equal((false, monster.HP), (monster.isDead, monster.Hp()));
    }

    [Fact]
    public void The_bar_shortens_and_pops_each_change_with_pooled_numbers()
    {
        var bar = game.Runtime.Root.Add(new RoleSceneUI());
        bar.Reset(isBoss: false);

        bar.UpdateHp(new BattleResult(100, 60, 100, isCrit: true));
        Assert.Equal(1.032f, bar.hpMask, 0.001f);
        bar.UpdateHp(new BattleResult(60, 60, 100));
        // The heal asks for 500 out of a maximum of 100, and the number shows the 40 points really
        // gained from 60.
        bar.UpdateHp(new BattleResult(60, 500, 100));
        Assert.Equal([("-40", true), ("+40", false)], bar.Rising.Select(number => (number.Text, number.IsCrit)));

        // Both earlier numbers finish in this time and go to the pool. The next hit takes one of
        // them out again, leaving one rising and one pooled, and the drop to zero hides the bar.
        game.Run(0.6);
        bar.UpdateHp(new BattleResult(100, 0, 100));
        Assert.Equal((1, 1, false), (bar.Rising.Count, bar.txtPool.Count, bar.IsBarShown));
    }

    [Theory]
    [InlineData(300, float.PositiveInfinity, 1)] // rises the whole way under the bar
    [InlineData(140, float.PositiveInfinity, 0)] // too little room under it: starts over it
    [InlineData(140, float.PositiveInfinity, 1)]
    [InlineData(60, float.PositiveInfinity, 0.5)] // starts over it already
    [InlineData(300, 140, 1)] // pushed up into it by a newer number
    public void A_rising_number_never_covers_its_actors_bar(float start, float floor, float risen)
    {
        // The bar spans 100 to 109 with y growing downwards. A number 30 high, placed by its
        // centre, keeps clear of it only at 85 or less, or at 124 or more.
        var bar = SKRect.Create(0, 100, 60, 9);
        const float Size = 30;

        var y = RoleSceneUI.HeightOf(new FloatingNumber { Height = risen }, Size, start, floor, bar);

        Assert.False(y + (Size / 2) > bar.Top && y - (Size / 2) < bar.Bottom, $"a number at {y} covers the bar");
        // The floor is the lowest y that the number's bottom edge may reach, here the top of a
        // newer number. Infinity means there is none.
        Assert.True(y + (Size / 2) <= floor, "a number covers the newer one under it");
    }

    [Theory]
    [InlineData("聊天", 1)]
    [InlineData("坊市", 1)]
    [InlineData("天榜", -1)]
    public void Rising_numbers_step_aside_from_the_menus_over_the_fight(string menu, int away)
    {
        // Captions have no usable stage boxes until the layout has been done, so this must precede
        // the reading of StageBox.
        game.Stage.LayOut();
        var caption = game.Stage.Descendants<Label>().Single(label => label.IsActiveInTree && label.PlainText == menu);
        var box = BattleScene.ToView(caption.StageBox);
        const float HalfWidth = 40;

        var shift = FightCovers.Sideways(box.MidX, HalfWidth, box.Top - 20, box.Bottom + 20);

        // The whole strip that a number 80 wide sweeps while rising, from 20 below the caption to
        // 20 above it, must be clear after the shift.
        var column = SKRect.Create(box.MidX + shift - HalfWidth, box.Top - 20, 2 * HalfWidth, box.Height + 40);
        Assert.Equal(away, Math.Sign(shift));
        Assert.False(column.IntersectsWith(box), $"{column} still covers {menu} at {box}");
        // A number in the middle of the fight, at x 0, has nothing to avoid at this height and
        // must not be moved.
        Assert.Equal(0, FightCovers.Sideways(0, HalfWidth, box.Top - 20, box.Bottom + 20));
    }

    [Fact]
    public void Rising_numbers_stay_inside_the_fight_off_the_screens_controls_and_texts_and_apart()
    {
        var party = new Role[] { Character, game.Deploy(1), game.Deploy(2) };
        game.Idle(ToughMap).Run(2);
        var main = game.Screen<MainUI>();
        var (placed, faults) = (0, new List<string>());
        for (var frame = 0; frame < 90; frame += 2)
        {
            // A hit on every actor every other frame: more than rise at once in any fight, so that they crowd.
            foreach (var role in party.Concat(game.Enemies()).Where(role => role.Hp() > 100))
            {
                role.SetHp(role.Hp() - 7 - frame);
            }

            // The pixels are not examined. The boxes are read after a frame has been drawn, so
            // that they belong to the current state of the fight.
            using var picture = game.Step(2).Screenshot(0.25f);
            var hud = main.Descendants<Widget>()
                .Where(widget => widget is Label or Button && widget.IsActiveInTree)
                .Select(widget => (widget.Name, Box: BattleScene.ToView(widget.StageBox)))
                .ToList();
            var numbers = SceneObjRoot.Instance.Descendants<RoleSceneUI>()
                .Where(ui => ui.IsActiveInTree)
                .SelectMany(ui => ui.NumberBoxes)
                .ToList();
            placed += numbers.Count;
            faults.AddRange(NumberFaults(numbers, hud));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct().Take(10)));
        // Guards against an empty success: without numbers on the screen there would be no faults
        // either.
        Assert.True(placed > 300, $"only {placed} numbers were seen");
    }

    /// <summary>What is wrong where the numbers stand: off the stage, over the header's, the menus', the caption's or
    /// the controls' texts and buttons, or over each other, of one actor or of two.</summary>
    private static IEnumerable<string> NumberFaults(List<SKRect> numbers, List<(string Name, SKRect Box)> hud)
    {
        // View coordinates have x 0 at the middle of the stage, so the limits are half the design
        // width to each side, less a margin of 6.
        var edge = (Stage.DesignWidth / 2) - 6;
        return numbers.Where(box => box.Left < -edge || box.Right > edge).Select(box => $"{box} leaves the stage")
            .Concat(
                from box in numbers
                from cover in hud
                where box.IntersectsWith(cover.Box)
                select $"{box} covers {cover.Name} at {cover.Box}")
            .Concat(
                from pair in numbers.SelectMany((box, i) => numbers.Skip(i + 1).Select(other => (box, other)))
                where pair.box.IntersectsWith(pair.other)
                select $"{pair.box} covers {pair.other}");
    }
}
