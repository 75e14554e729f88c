using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Qingya.Tool;

/// <summary>
/// The rounds that a player makes once a sitting, by clicks on the screens: the sign-in, the tower, the trials, the
/// home and the draws. Each waits for its realm, and none is paid for with money.
/// </summary>
public sealed class PacingRoutines(TestGame game, PacingJournal journal)
{
    private const int TowerLevel = 11;
    private const int EngravingLevel = 31;
    private const int SecretRealmLevel = 31;
    private const int SecretRealmTries = 3;
    private const int LairTries = 3;
    private const int WheelLevel = 51;
    private const int CampBossLevel = 21;
    private const int LawLevel = 45;
    private const int ImmortalLevel = 50;
    private const int FormationLevel = 51;
    private const int RebirthLevel = 80;
    private const int GardenExchange = 1;
    private const int BookExchange = 2;
    private const int MysteryShop = 3;
    private const int TokenExchange = 4;
    private const int ImmortalShop = 5;
    private const int FirstSittingSeconds = 30 * 60;
    private const int PillsTab = 3;

    private static readonly Type[] homeScreens =
        [typeof(MainUI), typeof(RoleInfoUI), typeof(EquipUI), typeof(SkillInfoUI), typeof(PetListUI)];

    private readonly Queue<Routine> due = [];
    private readonly HashSet<string> failed = [];

    // Why the round being made changed nothing, when the screen does not say it.
    private string? reason;

    private int Level => game.Player.m_curIv;

    /// <summary>Tells the journal which rounds there are, and from which realm level each is open.</summary>
    public void Register()
    {
        foreach (var routine in All())
        {
            journal.Knows(routine.System, routine.Level);
        }
    }

    /// <summary>Lines up the rounds of a new sitting.</summary>
    public void StartSitting()
    {
        due.Clear();
        foreach (var routine in All())
        {
            due.Enqueue(routine);
        }
    }

    /// <summary>Makes the next round that is due, if any; returns whether one was made.</summary>
    public bool RunNext()
    {
        while (due.TryDequeue(out var routine))
        {
            if (Level < routine.Level || !routine.IsWanted())
            {
                continue;
            }

            // A round whose gate the game has not opened is no round owed.
            if (routine.Shut?.Invoke() is { } shut)
            {
                journal.Shut(routine.System, shut);
                continue;
            }

            journal.Opened(routine.System);
            Run(routine);
            return true;
        }

        return false;
    }

    /// <summary>Makes a round out of turn, as a player does when something has just become possible.</summary>
    public void Run(string system) => Run(All().First(routine => routine.System == system));

    private void Run(Routine routine)
    {
        try
        {
            var toasts = game.Toasts.Count;
            reason = null;
            if (routine.Act())
            {
                journal.Used(routine.System);
            }
            else
            {
                journal.Unmoved(routine.System, reason ?? game.Toasts.Skip(toasts).LastOrDefault());
            }
        }
        catch (InvalidOperationException error) when (error.Message.StartsWith("Cannot reach", StringComparison.Ordinal))
        {
            // A round that the screens do not offer is reported once, and the bot plays on.
            if (failed.Add(routine.System))
            {
                journal.Note($"could not {routine.System}: {error.Message}");
            }
        }

        BackToMain();
    }

    private IEnumerable<Routine> All()
    {
        // A round counts as a use only when the system's own state moved: a fight begun, a draw made, an item bought.
        // A click that met no refusal proves nothing, since many screens refuse with their own words or not at all.
        yield return new("sign-in", 1, () => game.Get<DailyManager>().CanSign(),
            Watching(Of<DailyManager>, () => Open("签到").Try("btnSign")));
        yield return new("tower", TowerLevel, () => true, Fought(() => Open("地图", "历练", "镇妖塔").Try("挑战")));
        for (var i = 0; i < SecretRealmTries; i++)
        {
            yield return new("secret realm", SecretRealmLevel, () => true, Fought(() => Open("地图", "历练", "秘境").Try("挑战")));
        }

        for (var i = 0; i < LairTries; i++)
        {
            yield return new("demon king lair", 1, () => ChosenLair() is not null,
                Fought(() => Open("地图", "妖界", ChosenLair()!.Name).Try("挑战")));
        }

        foreach (var dungeon in FuBenManager.WithEntrance)
        {
            yield return new("dungeon", 1, () => dungeon.NeedItem.Length > 0 && game.Count(dungeon.NeedItem[0]) > 0,
                Fought(() => Open("地图", "历练", dungeon.Name).Try("挑战")));
        }

        yield return new("sweep", 1, HasSweep, Lowering(() => game.Get<BigMapMgr>().GetMapSDNum(IdleMap.MinEquipLv), Sweep));
        yield return new("talent", 1, () => true, Watching(Of<TianFuMgr>, () => Open("角色", "天赋").Try("问卜", "替换")));
        yield return new("engraving", EngravingLevel, () => true, Watching(Of<ZhuanKeManager>, () => Open("角色", "篆刻").Try("洗练")));
        foreach (var element in Elements.Names)
        {
            // A failed attempt is a use too: its price is paid.
            yield return new("five elements", TowerLevel, () => true,
                Lowering(() => game.Count(ItemIds.TowerIncome), () => Open("修炼", "五行", element).Try("领悟")));
        }

        yield return new("home buildings", 1, () => true, Raising(BuildingLevels, ExtendABuilding));
        yield return new("spirit tree", 1, () => true, Watching(Of<WuDaoShuManager>, () => Open("地图", "仙城", "悟道树").Try("采摘")));
        yield return new("garden", 1, () => true, Watching(Of<BuildManager>, Garden));
        yield return new("alchemy", 1, () => true,
            Watching(Of<NewLianDanManager>, () => Open("地图", "仙城", "炼丹").Try("收取") | Try("选择丹方", "+", "开炉")));
        yield return new("alchemy room", 1, () => game.Get<DanYaoManager>().HasDanFang(),
            Raising(() => game.Count(BagItemType.炼丹经验), BrewInTheRoom));
        yield return new("fortune sticks", 1, () => true, Watching(Of<ChouQianManager>, () => Open("地图", "家园", "抽签").Try("求签")));
        yield return new("title", 1, () => true, Watching(Of<ChengJiuManager>, () => Open("地图", "家园", "成就").Try("激活", "佩戴")));
        yield return new("wheel", WheelLevel, () => true, SpinWheel);
        yield return new("secret arts", 1, () => true, Lowering(() => game.Get<MiFaManager>().m_value, () => Open("修炼", "秘法").Try("参悟", "替换")));
        yield return new("treasures", 1, () => true,
            Watching(Of<FaBaoManager>, () => Open("地图", "家园", "法宝").Try("激活") | Try("升级") | Try("装备")));
        yield return new("formations", FormationLevel, () => true,
            Watching(Of<ZhenFaManager>, () => Open("地图", "家园", "阵法").Try("创建") | Try("升级") | Try("装备")));
        yield return new("laws", LawLevel, () => true, Watching(Of<FaZeManager>, () => Open("地图", "家园", "法则").Try("领悟")));
        yield return new("spirit treasures", 1, () => true,
            Watching(() => Of<LingBaoManager>() + Of<ChouKaManager>(), CallASpiritTreasure));
        yield return new("spirit treasures kept", 1, () => true, Watching(Of<LingBaoManager>, KeepSpiritTreasures));
        yield return new("camp boss", CampBossLevel, () => true, Fought(() => Open("地图", "历练", "首领").Try("挑战")));
        yield return new("endless trial", RebirthLevel, () => game.Get<ZhuanShengMgr>().m_curLv > 1,
            Fought(() => Open("地图", "历练", "无尽").Try("挑战10层")));
        yield return new("endless points", RebirthLevel, () => game.Get<ZhuanShengMgr>().m_curDian > 0,
            Lowering(() => game.Get<ZhuanShengMgr>().m_curDian, () => Open("地图", "历练", "无尽").TryBeside("升级", "node1")));
        yield return new("glyphs placed", RebirthLevel, () => game.Get<ZhuanShengMgr>().m_shenGeData.Values.Any(count => count > 0),
            Watching(() => Print(game.Get<ZhuanShengMgr>().m_shenge), PlaceGlyphs));
        yield return new("immortal stele", ImmortalLevel, () => true,
            Lowering(() => game.Count(ItemIds.ImmortalIncome), () => Open("地图", "仙界", "仙道碑").Try("领悟", "确定")));
        yield return new("destiny", 1, () => true, Watching(Of<MingGeManager>, () => Open("修炼", "命格").Try("开启") | Try("改命")));
        yield return new("roots", 1, () => true, Watching(Of<MingGeManager>, Roots));
        yield return new("exchanges", 1, () => true, () => Exchange(GardenExchange, _ => true, "地图", "仙城", "药园", "兑换"));
        yield return new("book exchange", 1, () => true,
            () => Exchange(BookExchange, IsUnlearnedBook, "地图", "仙城", "药园", "兑换", ExchangeList.ShopNames[BookExchange - 1]));
        yield return new("token exchange", 1, () => true,
            () => Exchange(TokenExchange, _ => true, "地图", "仙城", "药园", "兑换", ExchangeList.ShopNames[TokenExchange - 1]));
        yield return new("immortal shop", ImmortalLevel, () => true,
            () => Exchange(ImmortalShop, _ => true, "地图", "仙界", "仙道碑", "仙市"));
        yield return new("mystery shop", FormationLevel, () => true, () => Exchange(MysteryShop, _ => true, "地图", "仙城", "神秘商店"));
        yield return new("retreat", 1, () => journal.SittingOfDay == 1, Fought(() => Open("地图", "历练", RetreatName).Try("进入")));
        yield return new("videos for the token", 1, () => true, Watching(Of<VipManager>, WatchForTheToken));
        yield return new("tempering", ImmortalLevel, () => game.Get<SkillMgr>().m_lingHailv >= SkillMgr.MaxLingHaiLv, Temper);
        yield return new("set codex", 1, () => true,
            Watching(() => Print(game.Get<NewEquipManager>().m_tzTuJian), () => Open("炼器", "图鉴").Try("激活")));
        yield return new("stories", 1, () => true, ReadAStory, Shut: () =>
            Cfg.Instance.XiaoShuo.DataList.SelectMany(author => author.Wupinid).Any(game.Get<XiaoShuoManager>().isUnlockXiaoShuo)
                ? null : "nothing in the game has unlocked a story");
        yield return new("pet feeding", 1, () => HeldFood() > 0, FeedAPet);
        yield return new("spirit body fed", 1, () => LingInfoUI.itemS.Any(food => game.Count(food) > 0),
            Lowering(() => LingInfoUI.itemS.Sum(game.Count), FeedTheSpiritBody));
        yield return new("market", 1, () => true, BuyAtTheMarket);
        foreach (var pool in CardPool.All)
        {
            yield return new("card draw", 1, () => true, Watching(Of<ChouKaManager>, () => DrawACard(pool)));
        }

        // The pastime comes last, after the rounds that feed the character, and not in the first sitting, which goes
        // to the climb.
        yield return new("letter game", 1, () => journal.PlayedSeconds >= FirstSittingSeconds, PlayLetters);
    }

    /// <summary>A round that counts when the state that it reads has changed across the clicks.</summary>
    private static Func<bool> Watching(Func<string> state, Func<bool> clicks) => () =>
    {
        var before = state();
        clicks();
        return state() != before;
    };

    /// <summary>A round that counts when a figure that it spends has fallen across the clicks.</summary>
    private static Func<bool> Lowering(Func<long> figure, Func<bool> clicks) => () =>
    {
        var before = figure();
        clicks();
        return figure() < before;
    };

    /// <summary>A round that counts when a figure that it buys has risen across the clicks.</summary>
    private static Func<bool> Raising(Func<long> figure, Func<bool> clicks) => () =>
    {
        var before = figure();
        clicks();
        return figure() > before;
    };

    /// <summary>A round that counts when the party has gone into a fight or onto another field.</summary>
    private Func<bool> Fought(Func<bool> clicks) =>
        Watching(() => $"{game.Get<MapMgr>().mapID} {game.Get<MapMgr>().IsChallenge()}", clicks);

    private string Of<T>()
        where T : SingletonBehavior<T>, new() => StateOf(game.Get<T>());

    /// <summary>The state of a manager: every field that its own class declares, written out.</summary>
    public static string StateOf(object manager)
    {
        var fields = manager.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        return string.Join("\n", fields.Where(field => !typeof(Delegate).IsAssignableFrom(field.FieldType))
            .Select(field => $"{field.Name}={Print(field.GetValue(manager))}"));
    }

    // Clocks run on fractions: they tick with every frame, which is no change that a player made, so they are left out.
    private static readonly JsonSerializerOptions printing = new()
    {
        IncludeFields = true,
        ReferenceHandler = ReferenceHandler.IgnoreCycles,
        Converters = { new Unprinted<float>(), new Unprinted<double>() },
    };

    private sealed class Unprinted<T> : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException();

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteNullValue();
    }

    private static string Print(object? value)
    {
        try
        {
            return JsonSerializer.Serialize(value, printing);
        }
        catch (Exception error) when (error is NotSupportedException or InvalidOperationException or JsonException)
        {
            // What cannot be written out is no part of the saved state.
            return "";
        }
    }

    /// <summary>Clicks the way to a screen; a step that is missing is a fault of the bot or of the game.</summary>
    private PacingRoutines Open(params string[] path)
    {
        foreach (var step in path)
        {
            game.Click(step);
        }

        return this;
    }

    /// <summary>Clicks what the screen offers of these, in order; returns whether the first was offered.</summary>
    private bool Try(params string[] actions)
    {
        if (!game.CanClick(actions[0]))
        {
            return false;
        }

        var before = game.Toasts.Count;
        foreach (var action in actions.TakeWhile(game.CanClick))
        {
            game.Click(action);
            if (WasRefused(before))
            {
                break;
            }
        }

        return !WasRefused(before);
    }

    private bool TryBeside(string action, string anchor)
    {
        var before = game.Toasts.Count;
        game.Click(action, beside: anchor);
        return !WasRefused(before);
    }

    // Whatever the screen, a refusal for want of something says that it is short.
    private bool WasRefused(int toastsBefore) =>
        game.Toasts.Skip(toastsBefore).Any(toast => toast.Contains("不足", StringComparison.Ordinal));

    // Every king guards the shards of one spirit body, and a body takes a pile of them: the keys go to the open lair whose
    // shards the bag holds most of, the first of them when it holds none, since the first king falls surely.
    private cfg.item.MapCfg? ChosenLair() => Cfg.Instance.Map.DataList
        .Where(map => map.Maptype == (int)MapType.Boss && game.Get<BigMapMgr>().IsUnlock(map.Id))
        .Where(map => map.NeedItem.Select((item, i) => game.Count(item) >= map.NeedNum[i]).All(enough => enough))
        .OrderByDescending(map => map.ShowrewardId.Select(Cfg.Instance.Reward.GetOrDefault).OfType<cfg.item.RewardCfg>()
            .SelectMany(hoard => hoard.ItemId1).Where(IsShard).Sum(game.Count))
        .FirstOrDefault();

    private static bool IsShard(int item) => Cfg.Instance.Bag.GetOrDefault(item) is { Type: (int)ItemType.Merge };

    private cfg.item.MapCfg IdleMap => Cfg.Instance.Map.Get(game.Get<MapMgr>().idleMapID);

    // Ripe plots are harvested, and every seed held is sown.
    private bool Garden()
    {
        var harvested = Open("地图", "仙城", "药园").Try("收获");
        var seeds = game.Bag.m_bag.Where(entry => entry.Value.m_curNum > 0)
            .Select(entry => Cfg.Instance.Bag.GetOrDefault(entry.Key))
            .Where(item => item?.Type == (int)ItemType.GuoZi)
            .ToList();
        var sown = false;
        foreach (var seed in seeds)
        {
            for (var plots = 0; plots < 10 && game.Count(seed!.Id) > 0 && game.CanClick(seed.Name); plots++)
            {
                var held = game.Count(seed.Id);
                game.Click(seed.Name);
                sown |= game.Count(seed.Id) < held;
                if (game.Count(seed.Id) == held)
                {
                    break;
                }
            }
        }

        return harvested || sown;
    }

    // Rhyme stones are broken down into rhyme, which opens the slots of a root.
    private bool Roots()
    {
        var fed = Open("修炼", "灵根").Try("获取灵韵", "全部分解");
        game.Press(Key.Escape);
        return (game.CanClick("开启") && Try("开启")) | fed;
    }

    private static string RetreatName => Cfg.Instance.Map.Get(MapIds.Cultivation).Name;

    // An exchange takes what the bag has spare; its first wanted offer that the bag can pay is taken.
    private bool Exchange(int shop, Func<int, bool> wanted, params string[] path)
    {
        var offer = Cfg.Instance.DuiHuan.DataList.FirstOrDefault(row => row.ShopId == shop && row.NeedId.Count > 0
            && wanted(row.ItemId) && row.LimitBuyLv <= Level && !game.Get<ShopManager>().IsSoldOut(row.Id, row.Limit)
            && row.NeedId.Select((item, i) => item <= 0 || game.Count(item) >= row.NeedNum[i]).All(enough => enough));
        if (offer is null)
        {
            reason = "the bag pays for no offer that is wanted";
            return false;
        }

        return Raising(() => game.Count(offer.ItemId), () => Open(path).TryBeside("GetBtn", Cfg.Instance.Bag.Get(offer.ItemId).Name))();
    }

    // A book is wanted only for a skill not yet learned, since a second copy only salvages.
    private bool IsUnlearnedBook(int item) => Cfg.Instance.Bag.Get(item) is var book && (ItemType)book.Type switch
    {
        ItemType.SkillBook_ShenTong => !game.Get<SkillMgr>().m_shenTong.ContainsKey(book.Value1),
        ItemType.SkillBook_wuji => !game.Get<SkillMgr>().m_wuJi.ContainsKey(book.Value1),
        ItemType.XinFa => !game.Get<SkillMgr>().m_xinFa.ContainsKey(book.Value1),
        _ => true,
    };

    // One video a sitting raises the token, and any reward that it has reached is taken.
    private bool WatchForTheToken()
    {
        if (!Open("地图", "仙城", "贵宾").Try("观看") || !game.IsVideoPlaying)
        {
            return false;
        }

        game.WatchVideo();
        Try("领取");
        return true;
    }

    // A building's level is kept in the bag, as an item.
    private long BuildingLevels() => Enum.GetValues<BuildType>().Sum(game.Get<BuildManager>().GetLv);

    // The first building of the back hill whose extension the bag can pay is extended.
    private bool ExtendABuilding()
    {
        var home = game.Get<BuildManager>();
        Open("地图", "家园", "后山");
        var building = Enum.GetValues<BuildType>().FirstOrDefault(type => game.Sees(home.GetBuildName(type)) && !home.isMaxLv(type)
            && home.GetUpNeedItemId(type).Zip(home.GetUpNeedItemNum(type)).All(need => game.Count(need.First) >= need.Second));
        return building != default && TryBeside("扩建", home.GetBuildName(building));
    }

    // The free face of the wheel is spun when it is offered; a spin that starts is a draw made.
    private bool SpinWheel()
    {
        Open("地图", "仙城", "转盘");
        var wheel = game.Screen<ChouJiangUI>();
        return Try("抽取") && wheel.isRotating;
    }

    // A draw takes a ticket; without one, the pool's video gives one first.
    private bool DrawACard(CardPool pool)
    {
        Open("寻宝");
        if (game.Count((int)pool.Ticket) == 0 && pool.Id != CardPool.Formations && TryBeside("视频领券", pool.Name)
            && game.IsVideoPlaying)
        {
            game.WatchVideo();
        }

        return TryBeside("召唤", pool.Name);
    }

    // The day's video calls a treasure of its own; a ticket held calls another.
    private bool CallASpiritTreasure()
    {
        if (Open("探宝").Try("视频唤灵") && game.IsVideoPlaying)
        {
            game.WatchVideo();
        }

        return Try("唤灵");
    }

    // An attempt on an acupoint pays its cultivation whether or not it opens the point.
    private bool Temper()
    {
        var opened = game.Get<SkillMgr>().m_xueWei.Count;
        var before = game.Toasts.Count;
        Open("修炼", "炼体").Try("冲穴");
        return game.Get<SkillMgr>().m_xueWei.Count > opened
            || game.Toasts.Skip(before).Any(toast => toast.Contains("冲穴失败", StringComparison.Ordinal));
    }

    // A story that has been found is opened and read; the shelf alone is no reading.
    private bool ReadAStory()
    {
        Open("地图", "家园", "小说");
        if (!game.CanClick("Unlock"))
        {
            reason = "no story has been found";
            return false;
        }

        var screens = OpenScreens;
        game.Click("Unlock");
        return OpenScreens > screens;
    }

    // Every open slot of the glyph pages takes the highest glyph held; a slot that holds one already keeps it. The
    // glyph bag stays open over the pages after a placing, so the screen is opened afresh for each.
    private bool PlaceGlyphs()
    {
        var glyphs = game.Get<ZhuanShengMgr>();
        var open = Cfg.Instance.ShenGeLock.DataList.Index().Where(page => glyphs.m_curLv >= page.Item.NeedLv)
            .SelectMany(page => Enumerable.Range(0, page.Item.CaoNum).Select(slot => (Page: page.Index, Slot: slot)));
        foreach (var (page, slot) in open.Where(place => glyphs.GetShenGeByPos(place.Page, place.Slot) <= 0).ToList())
        {
            var best = glyphs.m_shenGeData.Where(held => held.Value > 0).Select(held => Cfg.Instance.ShenGe.Get(held.Key))
                .MaxBy(glyph => glyph.Lv);
            if (best is null)
            {
                break;
            }

            BackToMain();
            Open("地图", "家园", "转生", "神格", $"slot{page}-{slot}", $"glyph{best.Id}", "镶嵌");
        }

        return true;
    }

    /// <summary>Tiers raised on the equipped spirit treasure in one round at most.</summary>
    private const int TiersARound = 5;

    // Fragments enough for a treasure assemble it; the treasure of the most stars is equipped, since only the equipped
    // one grows, and its tiers are raised with its own fragments.
    private bool KeepSpiritTreasures()
    {
        var treasures = game.Get<LingBaoManager>();
        Open("角色", "灵宝");
        foreach (var row in Cfg.Instance.LingBao.DataList.Where(row => !treasures.IsGetLingBao(row.Id)
            && game.Count(row.NeedItem) >= NewLingBaoUI.AssemblyPrice))
        {
            TryBeside("merge", row.Name);
        }

        var best = Cfg.Instance.LingBao.DataList.Where(row => treasures.IsGetLingBao(row.Id))
            .OrderByDescending(row => row.StarNum).ThenByDescending(row => treasures.GetUnitById(row.Id).m_jie)
            .FirstOrDefault();
        if (best is null)
        {
            reason = "no treasure has enough fragments";
            return false;
        }

        game.Click("equip", beside: best.Name);
        if (treasures.m_curEquip != best.Id)
        {
            Try("装备");
        }

        var tiers = 0;
        while (tiers < TiersARound && Try("升阶"))
        {
            tiers++;
        }

        return true;
    }

    /// <summary>Brews made in the alchemy room in one round at most.</summary>
    private const int BrewsARound = 10;

    // The room's first recipe is brewed while its herbs last; every brew adds to the room's experience.
    private bool BrewInTheRoom()
    {
        Open("地图", "家园", "丹房");
        var brews = 0;
        while (brews < BrewsARound && Try("炼制"))
        {
            brews++;
        }

        return brews > 0;
    }

    /// <summary>Fruit fed to a spirit body in one round at most, each a click.</summary>
    private const int FruitARound = 60;

    // The fruit of the enlightenment tree goes to the current spirit body, the richest fruit first.
    private bool FeedTheSpiritBody()
    {
        Open("角色", "灵体", Cfg.Instance.ZhiYe.DataList[game.Player.m_zhiye].Name);
        var clicks = 0;
        foreach (var (food, experience) in LingInfoUI.itemS.Zip(LingInfoUI.addNum).Reverse())
        {
            for (; clicks < FruitARound && game.Count(food) > 0; clicks++)
            {
                game.Click("icon", beside: $"经验+{experience}");
            }
        }

        return clicks > 0;
    }

    private bool FeedAPet()
    {
        var food = HeldFood();
        return Lowering(() => game.Count(food), () => Open("灵宠", "pet1", "喂食").TryBeside("使用", $"item{food}"))();
    }

    /// <summary>Keys that a player strikes in a second at most.</summary>
    private const int KeysASecond = 4;

    /// <summary>A round that is still going after this long is left, and does not count.</summary>
    private const int LongestLetterRound = 180;

    // A round of the letter game: the oldest letter in the air is struck by its key, as fast as a hand goes, until the
    // letters come faster than that and the lives run out. Its time is play time like any other.
    private bool PlayLetters()
    {
        Open("地图", "家园", "落字");
        var letters = game.Screen<SmallGame>();
        var (struck, frames, wait) = (0, 0, 0);
        while (!letters.isEnd && frames < LongestLetterRound * Runtime.FramesPerSecond)
        {
            if (--wait <= 0 && letters.tempList.FirstOrDefault(letter => !letter.IsDestroyed) is { } oldest)
            {
                game.Stage.PressLetter(oldest.m_str[0]);
                struck++;
                wait = Runtime.FramesPerSecond / KeysASecond;
            }

            game.Step();
            frames++;
        }

        journal.PlayedSeconds += frames / (double)Runtime.FramesPerSecond;
        return letters.isEnd && struck > 0;
    }

    private int OpenScreens
    {
        get
        {
            game.Runtime.MakeCurrent();
            return UIMgr.Instance.OpenScreens.Count();
        }
    }

    private int HeldFood() => PetSupply.Foods.Select(food => food.ItemId).FirstOrDefault(food => game.Count(food) > 0);

    // The first tab sells the everyday goods for spirit stones; one of the dearest the purse can spare is bought. Until
    // the furnace knows a recipe, the cheapest recipe of the pills tab is bought first, since nothing else opens the
    // furnace.
    private bool BuyAtTheMarket()
    {
        var spare = game.Count(BagItemType.灵石) / 10;
        var wantsRecipe = game.Get<NewLianDanManager>().m_danFang.Count == 0 && !HoldsA(ItemType.DanFang);
        var offers = Cfg.Instance.Shop.DataList
            .Where(row => row.NeedId == (int)BagItemType.灵石 && row.NeedNum <= spare)
            .Where(row => row.NeedLv <= Level && row.LimitBuyLv <= Level);
        var offer = wantsRecipe
            ? offers.Where(row => row.ShopId == PillsTab && Cfg.Instance.Bag.Get(row.ItemId).Type == (int)ItemType.DanFang)
                .MinBy(row => row.NeedNum)
            : offers.Where(row => row.ShopId == 1).MaxBy(row => row.NeedNum);
        if (offer is null)
        {
            return false;
        }

        // A book or a recipe is learned as it comes, so the bag alone does not show every purchase.
        return Raising(
            () => game.Count(offer.ItemId) + game.Get<ShopManager>().m_buyNum.Values.Sum(),
            () =>
            {
                Open("坊市");
                if (offer.ShopId == PillsTab)
                {
                    game.Click("丹药");
                }

                return TryBeside("Button", Cfg.Instance.Bag.Get(offer.ItemId).Name);
            })();
    }

    private bool HoldsA(ItemType kind) => game.Bag.m_bag.Any(entry => entry.Value.m_curNum > 0
        && Cfg.Instance.Bag.GetOrDefault(entry.Key)?.Type == (int)kind);

    private bool HasSweep() => game.Get<BigMapMgr>().GetMapSDNum(IdleMap.MinEquipLv) > 0;

    private bool Sweep()
    {
        Open("地图", "凡界", IdleMap.Name, "扫荡");
        for (var times = 0; times < 10 && HasSweep() && game.CanClick("扫荡"); times++)
        {
            game.Click("扫荡");
        }

        return true;
    }

    private void BackToMain()
    {
        for (var presses = 0; presses < 8 && !IsHome(); presses++)
        {
            game.Press(Key.Escape);
        }
    }

    private bool IsHome()
    {
        game.Runtime.MakeCurrent();
        return UIMgr.Instance.OpenScreens.LastOrDefault() is { } top && homeScreens.Contains(top.GetType());
    }

    /// <summary>A round; <paramref name="Shut"/> tells why its system is not open yet, beyond its realm.</summary>
    private sealed record Routine(string System, int Level, Func<bool> IsWanted, Func<bool> Act, Func<string?>? Shut = null);
}
