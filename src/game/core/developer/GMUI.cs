/*
 * Carries out the panel's commands by calling the game's managers directly. Commands with an input
 * first pass its text through NumberIn or LevelIn, where null means that nothing is done. The
 * others walk a whole configuration table and apply one call to each row.
 */
using System.Globalization;

namespace Qingya.Game;

/// <summary>The developer panel. A command whose input is not a usable number changes nothing.</summary>
public sealed partial class GMUI : BaseUI
{
    private const int BooksPerSkill = 100;
    private const int CountOfOneItem = 100_000;
    private const int CountOfEveryItem = 10_000;

    /// <summary>
    /// Logs the id of each equipment row for which Util.GetIcon finds nothing; it changes no data.
    /// </summary>
    public static void CheckConfig()
    {
        foreach (var row in Cfg.Instance.Equip.DataList.Where(row => Util.GetIcon(row.Icon) is null))
        {
            Log.Error(row.Id + "icon错误");
        }
    }

    public static void CheckEquipCfg() => EquipGenerator.Test();

    public static void AddSkill()
    {
        foreach (var row in Cfg.Instance.PetSkill.DataList)
        {
            PetManager.Instance.AddPetSkill(row.Id, BooksPerSkill);
        }
    }

    public static void AddPet()
    {
        foreach (var row in Cfg.Instance.Pet.DataList)
        {
            PetManager.Instance.CreateByPetId(row.Id, -1);
        }
    }

    /// <summary>
    /// Sets the one level on the whole of m_petData, not on a chosen pet.
    /// </summary>
    public void ChangePetLv()
    {
        if (LevelIn(宠物等级输入) is { } level)
        {
            PetManager.Instance.m_petData.ForEach(pet => pet.m_curLv = level);
        }
    }

    public void ChangeRoleLv()
    {
        if (LevelIn(角色等级输入) is { } level)
        {
            PlayerManager.Instance.m_curIv = level;
        }
    }

    public void AddItem()
    {
        if (NumberIn(物品ID输入) is { } itemId)
        {
            BagManager.Instance.AddItemNum(itemId, CountOfOneItem);
        }
    }

    /// <summary>
    /// Progress counters are left out because 10,000 added to a level would exceed what its table
    /// holds.
    /// </summary>
    public static void AddAllItem()
    {
        foreach (var row in Cfg.Instance.Bag.DataList.Where(row => !IsProgressCounter((BagItemType)row.Id)))
        {
            BagManager.Instance.AddItemNum(row.Id, CountOfEveryItem);
        }
    }

    public static void UnlockAllMap()
    {
        foreach (var row in Cfg.Instance.Map.DataList)
        {
            BigMapMgr.Instance.UnlockMap(row.Id);
        }
    }

    public void AddEquip()
    {
        // RandomEquip may give no piece for the number; then nothing goes into the bag.
        if (NumberIn(装备品质输入) is { } group && EquipGenerator.RandomEquip(group, true) is { } piece)
        {
            EquipSys.Instance.AddToBag(piece);
        }
    }

    public void Challenge()
    {
        // Both fields are checked before anything happens, so a bad map number does not leave a
        // piece of equipment behind. AddEquip reads its field again, and the challenge starts even
        // if that yields no piece.
        if (NumberIn(装备品质输入) is not null && NumberIn(挑战关卡) is { } mapId)
        {
            AddEquip();
            MapMgr.Instance.Challenge(mapId);
        }
    }

    /// <summary>Levels and stocks kept as items; a heap of them would run past their tables.</summary>
    private static bool IsProgressCounter(BagItemType item) => item
        is BagItemType.炼器经验 or BagItemType.炼器等级 or BagItemType.灵矿 or BagItemType.灵木
        or (>= BagItemType.灵矿等级 and <= BagItemType.炼丹等级);

    /// <summary>
    /// Spaces around the number and a leading sign are accepted. Empty text, "12.5" and
    /// "3000000000", which is too large for an int, all give null.
    /// </summary>
    private static int? NumberIn(TextField field) =>
        int.TryParse(field.Text, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>A level without a row would be saved and then fail at every start.</summary>
    private static int? LevelIn(TextField field) =>
        NumberIn(field) is { } level ? Cfg.Instance.Level.GetOrDefault(level)?.Id : null;
}
