using cfg.item;

namespace Qingya.Game;

// Making a piece, deciding its fate, and rolling its values again.
public sealed partial class NewEquipManager
{
    public const int Qualities = 10;
    public const int ReforgeCost = 20;

    private const int ScrapPerPiece = 2;
    private const float FactorPerQuality = 0.2f;

    /// <summary>Pays for a piece and rolls it; none when the cost is not met. It is then kept or discarded.</summary>
    public NewEquipUnit? Forge()
    {
        if (!Pay(LevelRow.CostItem, LevelRow.CostNum))
        {
            return null;
        }

        var piece = CreateEquip();
        SpendSoulStone(piece);
        OnlineManager.Instance.AddOnlineDate(CSString.dazaoNum, 1);

        // Saved before the player has seen the piece, so that quitting cannot undo a poor roll.
        GameMgr.Instance.SaveData();
        return piece;
    }

    public void Keep(NewEquipUnit piece)
    {
        ReplaceEquip(piece);
        ClienEventManager.Instance.TriggerEvent(EventID.UpdateBattle, -1);
    }

    /// <summary>Grants the scrap of a new piece that the player does not want.</summary>
    public static void Discard() => BagManager.Instance.AddItemNum(ItemIds.EquipScrap, ScrapPerPiece);

    /// <summary>Rolls a piece with one use of the furnace. Its last use already burns in the basic furnace.</summary>
    public NewEquipUnit CreateEquip()
    {
        AddLuzi(m_curLuZi, -1);
        var piece = new NewEquipUnit
        {
            m_quality = RollQuality(),
            m_pos = Rng.Range(0, Positions),
            m_lv = PlayerManager.Instance.m_curIv,
        };
        var basis = RollBase(piece.m_pos);
        piece.m_id = basis.Id;
        (piece.insA, piece.insB, piece.insC, piece.othIns) = (basis.Attr1, basis.Attr2, basis.Attr3, basis.OthIns1);

        var craft = AttrCalculator.GetAttrValue(AttrType.EquipCreateBase) / 100;
        var factor = (piece.m_quality * FactorPerQuality) + craft + (QhRow(piece.m_pos).AttrPercent / 100f) + 1;
        var upperFactor = factor + (Furnace.Ins / 100f);
        (piece.insvala, piece.maxA) = RollStat(piece.insA, factor, upperFactor);
        (piece.insvalb, piece.maxB) = RollStat(piece.insB, factor, upperFactor);
        (piece.insvalc, piece.maxC) = RollStat(piece.insC, factor, upperFactor);

        piece.othInsVal = Rng.Range(0, basis.OtherInsValue1);
        piece.m_desId = OneOf(Cfg.Instance.NewEquipIcon.DataList.Where(icon => icon.LinkKey == basis.Id)).Id;
        return piece;
    }

    /// <summary>Rolls a worn piece's values again, each from half its maximum to just below it.</summary>
    public void Reforge(int pos)
    {
        if (GetEquipUnitByPos(pos) is { } piece && Pay([ItemIds.Reforge], [ReforgeCost]))
        {
            piece.insValA = Rng.Range(piece.maxA / 2, piece.maxA);
            piece.insValB = Rng.Range(piece.maxB / 2, piece.maxB);
            piece.insValC = Rng.Range(piece.maxC / 2, piece.maxC);
        }
    }

    /// <summary>Only whole percents count: odds of 12.7 weigh as 12.</summary>
    private static int RollQuality()
    {
        int[] qualities = [.. Enumerable.Range(0, Qualities)];
        return Util.GetRateItemByRate(qualities, Array.ConvertAll(qualities, q => (int)Util.GetEquipRate(q, -1) * 100));
    }

    /// <summary>A base that lists the position twice is twice as likely.</summary>
    private static NewEquipBaseCfg RollBase(int pos) =>
        OneOf(Cfg.Instance.NewEquipBase.DataList.SelectMany(row => row.Pos.Where(at => at == pos), (row, _) => row));

    private static (int Value, int Max) RollStat(int type, float factor, float upperFactor)
    {
        var basis = Util.GetBaseInsValueByType(type);
        var high = upperFactor * basis;
        return ((int)Rng.Range(factor * (basis * 0.5f), high), (int)high);
    }

    private static T OneOf<T>(IEnumerable<T> rows) =>
        Util.Random([.. rows]) ?? throw new InvalidDataException($"The forge has no {typeof(T).Name} to choose.");

    private void SpendSoulStone(NewEquipUnit piece)
    {
        if (m_curUseHunShi <= 0)
        {
            return;
        }

        // The stone may have been salvaged since it was selected.
        if (BagManager.Instance.TryPay(m_curUseHunShi, 1))
        {
            var stone = Cfg.Instance.Bag.Get(m_curUseHunShi);
            piece.taozhuangId = stone.Value3[Util.GetRateItemByRate(stone.Value3, stone.Value4)];
        }

        if (BagManager.Instance.GetItemNum(m_curUseHunShi) <= 0)
        {
            m_curUseHunShi = NoSoulStone;
        }
    }
}
