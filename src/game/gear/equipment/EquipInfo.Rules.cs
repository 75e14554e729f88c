namespace Qingya.Game;

public sealed partial class EquipInfo : IComparable<EquipInfo>
{
    private const int StonesForPlainItem = 10;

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
}
