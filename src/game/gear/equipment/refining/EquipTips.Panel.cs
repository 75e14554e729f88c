/*
 * Shows one item and, unless it is only there for comparison, the buttons that act on it. The
 * constructor builds the widgets once; Refresh stores the item in equipInfo and refills them, and
 * the click handlers read that field when pressed, so they act on the item shown last. The
 * handlers leave the work to EquipSys, EquipInfo or the refining window. Wearing, taking off,
 * strengthening and dissolving then close the parent, while the lock buttons leave it open and
 * rely on UpdateEquip to redraw it.
 */
namespace Qingya.Game;

public sealed partial class EquipTips
{
    /// <summary>One of the window's two panels.</summary>
    private sealed class EquipInfoPanel : Column
    {
        private readonly EquipTips parent;
        private readonly EquipHeader header = new();
        private readonly Label wornMark;
        private readonly Label descTxt;
        private readonly Button lockBtn;
        private readonly Button unlockBtn;
        private readonly Column baseAttrGroup;
        private readonly Column randomAttrGroup;
        private readonly Row btnNode;
        private EquipInfo equipInfo = null!;

        public EquipInfoPanel(EquipTips parent)
        {
            this.parent = parent;
            TakesPointer = true;
            this.Width(344).Gap(Spacing).Pad(22, 30).Skinned(Theme.PanelSkin).Holding(
                header,
                descTxt = Quiet().With(label => label.MinHeight = 60),
                Row(
                    wornMark = Badge("已装备"),
                    Spacer(),
                    lockBtn = RedButton("已锁定", () => equipInfo.SetLock(false)).Small().Named("lockBtn"),
                    unlockBtn = Button("未锁定", () => equipInfo.SetLock(true)).Small().Named("unlockBtn")),
                Section("普通属性", baseAttrGroup = Well()),
                Section("附加属性", randomAttrGroup = Well()),
                Spacer(),
                btnNode = Actions().Gap(4));
        }

        /// <param name="isContrast">The panel is only there to compare with, and offers no actions.</param>
        public void Refresh(bool isContrast, EquipInfo item, EquipTipsSource source)
        {
            // Set before the lines below, because BaseLine reads this field for the strengthening
            // bonus.
            equipInfo = item;
            header.Show(item);
            descTxt.Text = item.GetDesc();
            wornMark.Active = source == EquipTipsSource.OnEquip;
            lockBtn.Active = item.isLock;
            unlockBtn.Active = !item.isLock;
            baseAttrGroup.ReplaceChildren(item.GetBaseAttrs().Select(BaseLine));
            randomAttrGroup.ReplaceChildren(item.GetRandomAttrs().Select(AttrText.Line).DefaultIfEmpty(Quiet("无")));
            // A comparison panel does not reach RefreshBtn, so its btnNode stays as empty as it
            // was built.
            if (!isContrast)
            {
                RefreshBtn(source);
            }
        }

        private static TextButton Act(string caption, Action onClick) =>
            Button(caption, onClick).Small().With(button => button.MinWidth = 92);

        /// <summary>
        /// The index is the position in GetBaseAttrs, which GetStrengthenAttrValue uses to find the
        /// same attribute. A plain value of 200 at an AttrPercent of 15 gains 30; a percentage at
        /// level 1 gains 1 / 2 = 0, so no bonus is printed.
        /// </summary>
        private Label BaseLine(Attr attr, int index)
        {
            var bonus = equipInfo.GetStrengthenAttrValue(index, 0);
            return Text(AttrText.Of(attr) + (bonus == 0 ? "" : AttrText.Strengthened(AttrText.Bonus(attr, bonus))), 23);
        }

        private void RefreshBtn(EquipTipsSource source) => btnNode.ReplaceChildren(source switch
        {
            EquipTipsSource.InBag =>
                [Act("穿戴", OnClickEquip), Act("强化", OnClickStrengthen), Act("分解", OnClickDissolve)],
            EquipTipsSource.OnEquip => [Act("卸下", OnClickUnEquip), Act("强化", OnClickStrengthen)],
            _ => [],
        });

        /// <summary>
        /// Equip has no level check of its own, so the one here is what keeps an item above the
        /// player's level from being worn.
        /// </summary>
        private void OnClickEquip()
        {
            if (PlayerManager.Instance.m_curIv < equipInfo.lv)
            {
                TipManager.Instance.ShowMsg("境界不符");
                return;
            }

            EquipSys.Instance.Equip(equipInfo);
            parent.Close();
        }

        private void OnClickUnEquip()
        {
            EquipSys.Instance.UnEquip(equipInfo.slot);
            parent.Close();
        }

        private void OnClickStrengthen()
        {
            Screens.Open("LianQiUI#LianQiUI", new LianQiUIArgs(equipInfo));
            parent.Close();
        }

        private void OnClickDissolve()
        {
            // Dissolve returns without a word on a locked item, so the player is told here.
            if (equipInfo.isLock)
            {
                TipManager.Instance.ShowMsg("装备锁定, 无法分解");
                return;
            }

            equipInfo.Dissolve(isAuto: false);
            parent.Close();
        }
    }
}
