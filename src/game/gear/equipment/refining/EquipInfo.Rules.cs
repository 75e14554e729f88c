using cfg.item;

namespace Qingya.Game;

public sealed partial class EquipInfo : IComparable<EquipInfo>
{
    private const int StonesForPlainItem = 10;

    private EquipCfg? Row => Cfg.Instance.Equip.GetOrDefault(id);

    public string GetName() => Row?.Name ?? "";

    public string GetDesc() => Row?.Desc ?? "";

    public Sprite? GetIcon() => Row is { } row ? Util.GetIcon(row.Icon) : null;

    public List<Attr> GetBaseAttrs() => [.. baseAttrs ?? []];

    /// <summary>The random attributes in the order they are shown, the highest type first.</summary>
    public List<Attr> GetRandomAttrs() => [.. (randomAttrs ?? []).Order()];

    public void SetRandomAttrs(List<Attr> attrs) => randomAttrs = [.. attrs];

    public int GetAttrValue(AttrType type) =>
        GetBaseAttrs().Select((attr, i) => attr.type == type ? attr.value + GetStrengthenAttrValue(i, 0) : 0).Sum()
        + GetRandomAttrs().Where(attr => attr.type == type).Sum(attr => attr.value);

    /// <summary>What strengthening adds to a base attribute. A percentage gains one point every second level.</summary>
    /// <param name="lv">The strengthening level; 0 for the item's own.</param>
    public int GetStrengthenAttrValue(int index, int lv)
    {
        if (Cfg.Instance.QiangHua.GetOrDefault(lv == 0 ? strengthenLv : lv) is not { } row)
        {
            return 0;
        }

        var attr = GetBaseAttrs()[index];
        return Util.IsPercent(attr.type) ? row.Id / 2 : (int)MathF.Round(row.AttrPercent / 100f * attr.value);
    }

    public void SetLock(bool isLock)
    {
        this.isLock = isLock;
        ClienEventManager.Instance.TriggerEvent(EventID.UpdateEquip);
    }

    public override string ToString() =>
        $"装备信息：\r\n - id:{id}\r\n - slot:{slot}\r\n - rank:{rank}\r\n - lv:{lv}\r\n - qlty:{qlty}\r\n"
        + $" - strengthenLv:{strengthenLv}\r\nbaseAttrs:\r\n{Dump(baseAttrs)}randomAttrs:\r\n{Dump(randomAttrs)}";

    /// <summary>Sorts the best item first.</summary>
    public int CompareTo(EquipInfo? other) => other is null
        ? -1
        : (other.rank, other.lv, other.qlty, other.strengthenLv, other.slot)
            .CompareTo((rank, lv, qlty, strengthenLv, slot));

    /// <summary>Turns an unlocked item into materials.</summary>
    /// <param name="isAuto">The player did not ask for it, so no toast is shown.</param>
    public void Dissolve(bool isAuto)
    {
        if (isLock)
        {
            return;
        }

        if (qlty == 1)
        {
            BagManager.Instance.AddItemNum(BagItemType.灵石, StonesForPlainItem);
            if (!isAuto)
            {
                TipManager.Instance.ShowMsg($"灵石*{StonesForPlainItem}");
            }
        }
        else if (qlty is >= 2 and <= 5)
        {
            var stone = (int)BagItemType.黄阶强化石 + qlty - 2;
            if (!isAuto)
            {
                TipManager.Instance.ShowMsgByItem(stone, 1);
            }

            BagManager.Instance.AddItemNum(stone, 1);
        }

        EquipSys.Instance.Delete(this);
    }

    private static string Dump(List<Attr>? attrs) => string.Concat((attrs ?? [])
        .Select(attr => $"qlty:{attr.qlty} - type:{attr.type} ({Util.GetDesc(attr.type)}) - value:{attr.value}\r\n"));
}
