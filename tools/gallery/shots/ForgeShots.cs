/*
 * Follows one adventurer from an unused forge to a fully raised one, then turns to equipment that
 * comes from the table. Take saves the empty panels first, because Stock then fills furnaces,
 * stones and worn pieces for the pictures after it. Later the forge and character are moved to
 * their last table rows, and Refine drops the level to 23 for the tip and refining windows. Stock
 * and the top-level part both dress the character through Wear. The order matters, since the
 * stages share one game.
 */
namespace Qingya.Tool;

/// <summary>The forge tab with its panels and screens, and the windows of table-driven equipment.</summary>
internal sealed class ForgeShots : IShots
{
    public void Take(Gallery gallery)
    {
        using var game = BattleShots.Adventurer().Give(ItemIds.StarterGift, 9000);
        gallery.Save(game.Run(3).Click("炼器"), "EquipUI-new");
        gallery.Save(game.Click("器炉"), "QiLuUI-empty");
        gallery.Save(game.Press(Key.Escape).Click("魂石"), "XingShiUI-empty");
        gallery.Save(game.Press(Key.Escape).Click("打造"), "EquipUI-first");

        // The click is evaluated before Stock runs, so the first forged piece is put on before
        // Wear deals out the others.
        Stock(game.Click("穿上"));
        gallery.Save(game.Click("魂石").Click("使用", beside: Cfg.Instance.Bag.Get(SoulStones[0]).Name), "XingShiUI");
        gallery.Save(game.Press(Key.Escape).Click("器炉"), "QiLuUI");
        gallery.Save(game.Click("使用", beside: Cfg.Instance.QiLu.DataList[3].Name).Click("配装一"), "EquipUI");
        gallery.Save(game.Click("打造"), "EquipUI-compare");
        gallery.Save(game.Click("舍弃").Click("slot0"), "EquipUI-detail");
        gallery.Save(game.Press(Key.Escape).Click("升级"), "EquipUI-level");

        var forge = game.Get<NewEquipManager>();
        // Sets the timer to 40 percent of the time that the current forge level needs, so the next
        // step draws an upgrade under way.
        forge.m_tarTime = forge.LevelRow.NeedTime * 0.4f;
        gallery.Save(game.Step(), "EquipUI-upgrading");
        gallery.Save(game.Press(Key.Escape).Click("强化").Click("衣甲"), "QHUI");
        gallery.Save(game.Click("兵刃"), "QHUI-top");
        gallery.Save(game.Press(Key.Escape).Click("图鉴"), "TuJianUI");
        gallery.Save(game.Click("流派"), "TuJianUI-schools");

        // The widest figures that the screen has to hold.
        (forge.m_createEquipLv, forge.m_tarTime) = (Cfg.Instance.NewEquipRate.DataList.Count, -1);
        game.Press(Key.Escape).AtLevel(Cfg.Instance.Level.DataList.Count).Give(BagItemType.灵石, 88_000_000);
        // The index in the list is the equipment position and the value is the set: position 0
        // gets set 4, position 5 gets set 16.
        Wear(forge, [4, 9, 11, 12, 15, 16]);
        gallery.Save(game.Click("配装一").Click("打造"), "EquipUI-compare-top");
        gallery.Save(game.Click("穿上"), "EquipUI-top");
        gallery.Save(game.Click("升级"), "EquipUI-level-top");

        Refine(gallery, game.Press(Key.Escape).AtLevel(23));
    }

    /// <summary>
    /// Computed afresh from the bag table on each read, in table order. Take uses the first id to
    /// find the stone's row by name, so the table must hold at least one such item.
    /// </summary>
    private static List<int> SoulStones =>
        [.. Cfg.Instance.Bag.DataList.Where(row => (ItemType)row.Type == ItemType.TaoZhuang).Select(row => row.Id)];

    private static void Stock(TestGame game)
    {
        var forge = game.Get<NewEquipManager>();
        forge.m_createEquipLv = 14;
        forge.m_tzTuJian = [1, 2, 3, 4, 5, 7, 9, 13];
        // Position 0 stands at the last row of the strengthening table while the others are part
        // way, so one screen can show both cases.
        forge.m_qhLv = new() { [0] = Cfg.Instance.QiangHua.DataList.Count, [1] = 8, [2] = 14, [3] = 5, [4] = 9 };
        foreach (var (i, furnace) in Cfg.Instance.QiLu.DataList.Skip(1).Index())
        {
            // Amounts grow by 29 from furnace to furnace: 37, 66, 95 and so on. The first row is
            // skipped.
            forge.AddLuzi(furnace.Id, 37 + (i * 29));
        }

        SoulStones.ForEach(stone => game.Give(stone, 12));
        game.Give(ItemIds.ForgeSpeedUp, 46).Give(ItemIds.Reforge, 320).Give(BagItemType.地阶强化石, 58);
        Wear(forge, [1, 1, 2, 1, 1, 2]);
    }

    /// <summary>Forges until every position wears a new piece, of the set given for it.</summary>
    private static void Wear(NewEquipManager forge, int[] sets)
    {
        foreach (var (pos, set) in sets.Index())
        {
            // The sequence is lazy, so pieces are forged only until one fits the position. The
            // limit of 200 stops an endless search, and First throws if no piece fits by then.
            var piece = Enumerable.Range(0, 200).Select(_ => forge.CreateEquip()).First(made => made.m_pos == pos);
            // Replaces whatever set the forged piece came with, and must happen before Keep puts
            // it to use.
            piece.taozhuangId = set;
            forge.Keep(piece);
        }
    }

    private static void Refine(Gallery gallery, TestGame game)
    {
        var row = Cfg.Instance.Equip.DataList[0];
        // Both pieces come from the same table row and differ in the second argument, so the tip
        // of the found one can be set against the worn one.
        var (worn, found) = (EquipGenerator.Generate(row.Id, 3), EquipGenerator.Generate(row.Id, 5));
        (worn.strengthenLv, worn.isLock, found.strengthenLv) = (3, true, 5);
        game.Get<EquipSys>().Equip(worn);
        game.Give(BagItemType.炼器经验, 86).Give(BagItemType.XiLianShiA, 60).Give(BagItemType.XiLianShiB, 30);

        gallery.Save(game.Open<EquipTips>(new EquipTipsArgs(EquipTipsSource.OnEquip, worn)), "EquipTips-worn");
        gallery.Save(game.Open<EquipTips>(new EquipTipsArgs(EquipTipsSource.InBag, found)), "EquipTips");
        gallery.Save(game.Click("强化"), "LianQiUI");
        gallery.Save(game.Click("重铸").Click("unlockBtn", beside: "attr0").Click("开始重铸"), "LianQiUI-reforge");
        // Changes the piece that the open window is already showing; the click on the next line
        // brings up the strengthening page with the new level.
        found.strengthenLv = Cfg.Instance.QiangHua.DataList.Count;
        gallery.Save(game.Click("强化"), "LianQiUI-top");
    }
}
