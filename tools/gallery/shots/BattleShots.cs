/*
 * Plays a single test game through an idle map, a boss fight, the cultivation map and a map of
 * pets, and saves the main screen in each. Adventurer prepares the character and ClearUpTo unlocks
 * maps; Take then drives the fights, mostly waiting with UntilBusy for a lively frame. State
 * carries over from one picture to the next, so the order of the steps in Take matters.
 */
using System.Numerics;

namespace Qingya.Tool;

/// <summary>The main screen in each kind of fight.</summary>
internal sealed class BattleShots : IShots
{
    /// <summary>A character of the third region, with skills and two pets in the fight.</summary>
    public static TestGame Adventurer()
    {
        var game = TestGame.NewCharacter().AtLevel(23).Give(BagItemType.灵石, 318_000);
        (game.Player.m_zhiye, game.Player.m_otherGen, game.Player.m_otherTiZhi) = (0, 160, 300);
        (game.Player.m_otherNaiLi, game.Player.m_otherMinJie) = (120, 140);
        game.Get<AccountManager>().m_registDay = 27_720;
        // Takes the first three skills in table order, so reordering that table changes the
        // pictures. Each is learned before it is equipped.
        foreach (var skill in Cfg.Instance.NewSkill.DataList.Take(3))
        {
            game.Get<SkillMgr>().LearSkill(SkillType.WuJi, skill.Id);
            game.Get<SkillMgr>().EquipSkill(skill.Id);
        }

        foreach (var (i, species) in new[] { 8, 10 }.Index())
        {
            // Positions count from 1, so the two pets stand at 1 and 2. Their level is the
            // character's own, 23.
            var pet = game.Get<PetManager>().CreateByPetJP(species, -1);
            (pet.m_posId, pet.m_curLv, pet.m_curJie) = (i + 1, 23, 3);
        }

        return game.Run(2);
    }

    public static void ClearUpTo(TestGame game, int mapId)
    {
        // The map named is itself left out: 1008 unlocks the maps with ids up to 1007. The
        // comparison is by id, not by place in the table.
        foreach (var map in Cfg.Instance.Map.DataList.Where(map => map.Id < mapId))
        {
            game.Get<BigMapMgr>().UnlockMap(map.Id);
        }
    }

    public void Take(Gallery gallery)
    {
        using var game = Adventurer();
        var fight = game.Get<MapMgr>();
        ClearUpTo(game, 1008);
        fight.Change(1008, isIdle: true, difficulty: 0);
        game.Click("修炼").Click("角色").Run(10);
        gallery.Save(UntilBusy(game), "MainUI");

        game.Drag(new Vector2(200, 400), new Vector2(700, 400));
        gallery.Save(UntilBusy(game), "MainUI-orbit");
        // Drags back by the same 500 that the drag before the picture covered, so that the turned
        // view doesn't carry over into the next ones.
        game.Drag(new Vector2(700, 400), new Vector2(200, 400));

        fight.Challenge(1019);
        game.RunUntil(() => fight.enemyDic.Values.Any(enemy => enemy.isBoss)).Run(2);
        // Single throws unless the boss is the only enemy, so a map whose boss has company would
        // not do here.
        var boss = fight.enemyDic.Values.Single();
        // The random source is held at 0.1 while the game waits for a critical number to rise from
        // the boss, and let go right after the picture so that the later fights roll freely.
        game.Random.Pinned = 0.1;
        gallery.Save(game.RunUntil(() => boss.RoleSceneUI.Rising.Any(number => number.IsCrit)).Step(4), "MainUI-boss");
        game.Random.Pinned = null;

        (game.Player.m_otherGen, game.Player.m_otherTiZhi, game.Get<BigMapMgr>().m_expVal) = (900, 2000, 126.4f);
        fight.Change(MapIds.Cultivation, isIdle: true, difficulty: 0);
        gallery.Save(UntilBusy(game.Step().Click("+", beside: "难度").Run(20)), "MainUI-cultivation");

        // Nothing below takes this flag back, so a picture that should be without it belongs above
        // this line.
        game.Get<AccountManager>().isFengHao = true;
        game.Random.Script(5);
        fight.Change(2011, isIdle: true, difficulty: 0);
        gallery.Save(game.Run(1), "MainUI-pets");
    }

    /// <summary>Plays on to a frame with the character's shot in mid-air and a number rising from a monster.</summary>
    private static TestGame UntilBusy(TestGame game) => game.RunUntil(
        () => MapMgr.Instance.player.RoleSceneUI.Rising.Count == 0
            && MapMgr.Instance.enemyDic.Values.Count(enemy => !enemy.isDead) > 1
            && MapMgr.Instance.enemyDic.Values.Any(enemy => enemy.RoleSceneUI.Rising.Count > 0)
            && SceneObjRoot.Instance.Descendants<ProjectileMover>()
                .Any(shot => shot is { Active: true, owner: Player } && shot.Position.Length() < 4),
        withinSeconds: 600);
}
