/*
 * Pictures the map of a new adventurer, then the same map after much of it has been opened.
 * Progress is written straight into the managers, and the map is left and opened again so that the
 * screen shows it. The tower, a dungeon and the secret realms follow from the trials tab, in the
 * same game.
 */
namespace Qingya.Tool;

/// <summary>The map's tabs and tips, and the tower, dungeon and secret-realm screens.</summary>
internal sealed class MapShots : IShots
{
    public void Take(Gallery gallery)
    {
        using var game = BattleShots.Adventurer();
        gallery.Save(game.Click("地图"), "MapUI-new");
        gallery.Save(game.Click("仙城"), "MapUI-town");

        // Leaves the map for the character tab before the progress changes; the map is opened
        // again further down.
        BattleShots.ClearUpTo(game.Click("角色").AtLevel(50), 1123);
        Array.ForEach([2009, 2019, MapIds.FirstImmortal, MapIds.FirstImmortal + 1], game.Get<BigMapMgr>().UnlockMap);
        // Puts the character on an idle stage inside the cleared range, so the map has a current
        // place to show.
        game.Get<MapMgr>().Change(1022, isIdle: true, difficulty: 0);
        game.Get<BigMapMgr>().AddExp(720);
        gallery.Save(game.Click("地图").Click("凡界"), "MapUI");
        gallery.Save(game.Click(NameOf(1021)), "MapUI-stage");
        gallery.Save(game.Press(Key.Escape).Click("妖界"), "MapUI-beasts");
        gallery.Save(game.Click(NameOf(3001)), "MapUI-lair");
        gallery.Save(game.Press(Key.Escape).Give(ItemIds.ImmortalIncome, 12_600).Click("仙界"), "MapUI-immortal");
        gallery.Save(game.Click(NameOf(MapIds.FirstImmortal + 2)), "MapUI-immortal-stage");
        gallery.Save(game.Press(Key.Escape).Click("历练"), "MapUI-trials");

        var towers = game.Get<TaManager>();
        (towers.m_taLv, towers.m_taTimer) = (17, 2300);
        gallery.Save(game.Give(ItemIds.TowerIncome, 840).Click("镇妖塔"), "TaUI");

        // Takes the first dungeon that asks for an entrance item, then gives four of that item and
        // clicks the dungeon by its name.
        var dungeon = FuBenManager.WithEntrance.First();
        gallery.Save(game.Press(Key.Escape).Give(dungeon.NeedItem[0], 4).Click(dungeon.Name), "FuBenUI");

        towers.AddCeng(TaManager.CharacterTrial, 37);
        towers.AddFuBenNum(TaManager.CharacterTrial);
        gallery.Save(game.Press(Key.Escape).Click("秘境"), "MiJingUI");
        gallery.Save(game.Click("下一页"), "MiJingUI-forge");
        gallery.Save(game.Click("下一页"), "MiJingUI-pets");
    }

    /// <summary>
    /// Looks the label up by id, so the clicks keep working when a map is renamed in the table.
    /// </summary>
    private static string NameOf(int mapId) => Cfg.Instance.Map.Get(mapId).Name;
}
