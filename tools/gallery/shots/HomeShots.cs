/*
 * Walks one wealthy level-50 character through its home and the town's growing and brewing places.
 * Take handles the buildings and the letter game itself, then passes the same game to Garden, Tree
 * and Furnace. Those three first picture the untouched or early state, then change the managers
 * directly and push time forward by adding minutes, so waiting isn't played out. Screens are
 * stepped or reopened after such changes, before the next picture.
 */
namespace Qingya.Tool;

/// <summary>The home tab, the back mountain, the garden, the tree, both kinds of alchemy and the letter game.</summary>
internal sealed class HomeShots : IShots
{
    public void Take(Gallery gallery)
    {
        using var game = TestGame.NewCharacter().AtLevel(50).Give(BagItemType.灵石, 368_000);
        gallery.Save(game.Click("地图").Click("家园"), "JiaYuanUI");

        // Seven hours of production are added in one call, before the screen is opened.
        game.Give(BagItemType.灵矿等级, 2).Give(BagItemType.木场等级, 1).Get<BuildManager>().Produce(minutes: 420);
        gallery.Save(game.Run(seconds: 8).Click("后山"), "HouShanUI");

        game.Give(BagItemType.炼丹等级, 2).Give(BagItemType.炼丹经验, 759).Get<DanYaoManager>().Load();
        gallery.Save(game.Press(Key.Escape).Click("丹房"), "LianDanUI");

        gallery.Save(game.Press(Key.Escape).Click("落字").Run(seconds: 12), "SmallGame");
        // Nothing is typed from here on; the game simply runs until the letter game reports its
        // end.
        gallery.Save(game.RunUntil(() => game.Screen<SmallGame>().isEnd), "SmallGame-over");

        Garden(gallery, game.Press(Key.Escape).Click("仙城").Click("药园"));
        Tree(gallery, game.Press(Key.Escape));
        Furnace(gallery, game.Press(Key.Escape).Click("炼丹"));
    }

    private static void Garden(Gallery gallery, TestGame game)
    {
        gallery.Save(game, "YaoYuanUI-new");
        var garden = game.Give(ItemIds.GardenSpeedUp, 3).Get<BuildManager>();
        // Unlocks the grounds numbered 4 to 12, since the second argument of Range is a count.
        Enumerable.Range(4, 9).ToList().ForEach(garden.UnlcokGround);
        foreach (var seed in Cfg.Instance.Bag.DataList.Where(item => (ItemType)item.Type == ItemType.GuoZi))
        {
            // Rarer seeds come in smaller numbers: quality 1 gives 7 and quality 5 gives 3. One
            // kind is planted right after it is given.
            game.Give(seed.Id, 8 - seed.Quality);
            garden.PlantGorund(seed.Id);
        }

        garden.AddZiZuan(75);
        gallery.Save(game.Press(Key.Escape).Click("药园"), "YaoYuanUI");
    }

    private static void Tree(Gallery gallery, TestGame game)
    {
        var tree = game.Give(WuDaoShuManager.itemS[0], 24).Give(WuDaoShuManager.itemS[1], 5).Get<WuDaoShuManager>();
        (tree.m_curShuLv, tree.m_exp) = (9, 1450);
        tree.AddOfflineMinute(200);
        gallery.Save(game.Click("悟道树"), "WuDaoShuUI");
        gallery.Save(game.Click("浇灌"), "WuDaoShuUI-feeding");
        gallery.Save(game.Press(Key.Escape).Click("概率"), "WuDaoShuUI-rates");
        // Comes on top of the 200 minutes added earlier, with the tree's screen still open below
        // the closed panel.
        tree.AddOfflineMinute(600);
        gallery.Save(game.Press(Key.Escape).Step(), "WuDaoShuUI-ripe");
        tree.m_curShuLv = Cfg.Instance.WuDaoShu.DataList.Count - 1;
        gallery.Save(game.Press(Key.Escape).Click("悟道树"), "WuDaoShuUI-top");
    }

    private static void Furnace(Gallery gallery, TestGame game)
    {
        gallery.Save(game, "NewLianDan");
        var furnace = game.Get<NewLianDanManager>();
        foreach (var (idx, recipe) in Cfg.Instance.NewDanFang.DataList.Take(9).Index())
        {
            furnace.LearnDanFang(recipe.Id);
            // Spreads the used pills from the limit downwards: the first recipe is at the limit,
            // the second 6 below it and the ninth 48 below.
            furnace.UseDanYao(recipe.Id, ItemUse.PillLimit - (6 * idx));
            game.Give(recipe.NeedItem[0], 12);
        }

        // Index 3 lies within the nine recipes learned above, so its name can be clicked in the
        // list.
        var chosen = Cfg.Instance.NewDanFang.DataList[3];
        gallery.Save(game.Click("选择丹方").Click(chosen.Name).Click("+").Click("+"), "NewDanFangUI");
        game.Click("开炉").Get<NewLianDanManager>().AddOfflineTime(4);
        gallery.Save(game.Step(), "NewLianDan-brewing");
        // Adds to the 4 already passed, which takes the brew from under way to finished.
        furnace.AddOfflineTime(60);
        gallery.Save(game.Step(), "NewLianDan-finished");
    }
}
