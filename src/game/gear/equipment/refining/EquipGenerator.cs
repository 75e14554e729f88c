using cfg.item;

namespace Qingya.Game;

/// <summary>Makes items of table-driven equipment.</summary>
public static partial class EquipGenerator
{
    /// <summary>Asks <see cref="Generate"/> to roll the quality.</summary>
    public const int AnyQuality = -1;

    private const int HighestFallbackLevel = 999;

    /// <summary>The last two digits of a random attribute's id are its attribute type.</summary>
    private const int AttrTypesPerGroup = 100;

    /// <summary>The chance that an unforced roll drops an item.</summary>
    public static float RATE => MapMgr.Instance.mapID == 1 ? 0.5f : 0.25f;

    /// <summary>The rows of a drop group that the character can wear, or else its lowest ones.</summary>
    public static List<int>? RewardIDs(int rewardID)
    {
        var group = Cfg.Instance.Equip.DataList.Where(row => row.RewardId == rewardID).ToList();
        if (group.Count == 0)
        {
            Log.Error($"无效的奖励库id{rewardID}");
            return null;
        }

        var lowest = Math.Min(group.Min(row => row.Lv), HighestFallbackLevel);
        var level = Math.Max(PlayerManager.Instance.m_curIv, lowest);
        return [.. group.Where(row => row.Lv <= level).Select(row => row.Id)];
    }

    /// <summary>Rolls a drop from a group; none when the roll fails or the group has nothing to give.</summary>
    public static EquipInfo? RandomEquip(int rewardID, bool force)
    {
        var drops = force || Rng.Range(0f, 100f) <= RATE * 100;
        return drops && RewardIDs(rewardID) is { Count: > 0 } ids ? Generate(Util.Random(ids), AnyQuality) : null;
    }

    /// <param name="qlty">The position, from 1, among the row's qualities, or <see cref="AnyQuality"/>.</param>
    public static EquipInfo Generate(int cfgID, int qlty)
    {
        var row = Cfg.Instance.Equip.Get(cfgID);
        var quality = qlty == AnyQuality ? RandomQltyAttrs(row) : row.RandQlty[Math.Min(qlty, row.RandQlty.Count) - 1];
        return new EquipInfo
        {
            id = row.Id,
            name = row.Name,
            desc = row.Desc,
            icon = row.Icon,
            rank = row.Rank,
            lv = row.Lv,
            slot = (EquipSlot)row.Slot,
            qlty = quality.Qlty,
            baseAttrs = [.. quality.Attrs.Select(span => GenBaseValue(span, quality.Qlty, 0, 0, 0))],
            randomAttrs = RollAttrs(row, RandInArray(Cfg.Instance.EquipQlty.Get(quality.Qlty).RandAttrCount)),
        };
    }

    /// <summary>Generates every row at each of its qualities, and logs the first row that fails.</summary>
    public static void Test()
    {
        foreach (var row in Cfg.Instance.Equip.DataList)
        {
            try
            {
                foreach (var quality in row.RandQlty)
                {
                    Generate(row.Id, quality.Qlty);
                }
            }
            catch (Exception exception)
            {
                Log.Error($"装备id:{row.Id}\r\n{exception.Message}\r\n{exception.StackTrace}");
                return;
            }
        }
    }

    public static Attr GenBaseValue(AttrRandomValue span, int equipQlty, int equipLv, int qltyPercent, int lvPercent)
    {
        var factor = (((equipQlty * qltyPercent) + (equipLv * lvPercent)) / 100f) + 1;
        var value = (int)MathF.Round(factor * RandInArray([span.Min, span.Max]));
        return new Attr { type = (AttrType)span.Type, qlty = 1, value = value };
    }

    public static int GenAttrValue(int cfgID, int attrQlty)
    {
        var span = Cfg.Instance.EquipAttrValue.Get(cfgID).ValueSpan[attrQlty - 1];
        return (int)MathF.Round(Rng.Range(span.x, span.y));
    }

    /// <summary>Draws different attributes from a row's library. Rounding can leave it one short.</summary>
    public static List<Attr> RollAttrs(EquipCfg row, int count)
    {
        var library = Cfg.Instance.EquipAttrLib.Get(row.AttrLib).AttrGroup;
        return RandInWeightList([.. library], count, canRepeat: false).ConvertAll(id => RollAttr(row, id));
    }

    private static Attr RollAttr(EquipCfg row, int attrId)
    {
        var quality = RandInWeightArray(row.RandAttrQlty);
        return new Attr
        {
            type = (AttrType)(attrId % AttrTypesPerGroup),
            qlty = quality,
            value = GenAttrValue(attrId, quality),
        };
    }
}
