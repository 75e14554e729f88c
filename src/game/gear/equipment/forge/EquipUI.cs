/*
 * Handles the forge tab's clicks, while NewEquipManager holds the loadouts, the furnace and the
 * upgrade. Forging takes two steps: OnClickCreateEquip pays for a piece and parks it in
 * m_newEquip, then OnClickReplace or OnClickDelEquip settles it through TakeNewEquip. Update
 * follows the level, the loadout's tab and the upgrade's clock; slots and costs are redrawn only
 * when an action or event calls for it.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>The forge tab: the worn pieces and their sets, forging, reforging and the forge's level.</summary>
public sealed partial class EquipUI : BaseUI
{
    /// <summary>The piece just forged, until it is kept or discarded. It is not saved.</summary>
    private NewEquipUnit? m_newEquip;

    /// <summary>The slot clicked last.</summary>
    private int m_curSeleIdx = -1;

    /// <summary>
    /// A copy that Update overwrites from the manager; to switch loadouts, set Forge.m_curEquipIdx.
    /// </summary>
    private int m_curSeleEquipIdx;

    private static NewEquipManager Forge => NewEquipManager.Instance;

    public static TaoZhuangCfg? GetTZCfg(int id) => Cfg.Instance.TaoZhuang.GetOrDefault(id);

    public static void OnClickQiLuBtn() => Screens.Open("QiLuUI#QiLuUI");

    public static void OnQH() => Screens.Open("QHUI#QHUI");

    public static void OpenXingShi() => Screens.Open("XingShiUI#XingShiUI");

    public static void OpenTuJian() => Screens.Open("TuJianUI#TuJianUI");

    public static void OnClickUpLuZiBtn() => Forge.StartUpgrade();

    public static void OnClickSpeedBtn() => Forge.SpeedUpUpgrade();

    public void OnClickPos(int pos)
    {
        // Kept for Reforge, which runs later, once the player has confirmed.
        m_curSeleIdx = pos;
        var piece = Forge.GetEquipUnitByPos(pos);
        // Clicking an empty slot closes the panel.
        m_curEquip.Active = piece is not null;
        m_detail.Show(piece);
        m_reforgeCost.Show(ItemIds.Reforge, NewEquipManager.ReforgeCost);
    }

    public void SeleEquipIdx(int idx)
    {
        Forge.m_curEquipIdx = idx;
        RefreshSlots();
    }

    public void OnClickCreateEquip()
    {
        if (Forge.Forge() is not { } piece)
        {
            return;
        }

        // Read before the choice is made, because Keep puts the new piece in its place.
        var worn = Forge.GetEquipUnitByPos(piece.m_pos);
        m_newEquip = piece;
        m_wornSide.Show(worn, piece);
        m_newSide.Show(piece, worn);
        m_replaceNote.Active = worn is not null;
        m_creteGm.Active = true;
        // Forging may have used up the last soul stone and cleared the selection, in which case
        // its cost line has to go.
        RefreshForge();
    }

    public void OnClickReplace()
    {
        if (TakeNewEquip() is { } piece)
        {
            Forge.Keep(piece);
            RefreshSlots();
        }
    }

    public void OnClickDelEquip()
    {
        // The piece was never put in a loadout, so dropping the reference and granting the scrap
        // is all that is needed.
        if (TakeNewEquip() is not null)
        {
            NewEquipManager.Discard();
        }
    }

    public void OnClickUpLuZiGm()
    {
        m_luZiGm.Active = true;
        RefreshOdds();
        RefreshUpgrade();
    }

    public void ChongZhuBtn() =>
        WarningWindow.I.Show("提示", $"是否花费铸剑石*{NewEquipManager.ReforgeCost}重铸属性!", Reforge, "确认");

    protected override void AddListeners() => AddEventListener<int>(EventID.RefreshDanLu, _ => RefreshForge());

    protected override void OnShow()
    {
        RefreshSlots();
        RefreshForge();
        // Called directly so that the tab, the level and the timer are right as soon as the screen
        // shows.
        Update();
    }

    protected override void Update()
    {
        m_curSeleEquipIdx = Forge.m_curEquipIdx;
        m_seleRoot.Selected = m_curSeleEquipIdx;
        m_lvTxt.Text = $"{Forge.m_createEquipLv}级";
        RefreshUpgrade();
    }

    private void Reforge()
    {
        Forge.Reforge(m_curSeleIdx);
        // Reads the piece again to show its new values; if the cost was not met, it shows the old
        // ones.
        OnClickPos(m_curSeleIdx);
    }

    /// <summary>
    /// Clears the field as it hands the piece over, so a second click gets null and a piece is kept
    /// or scrapped only once.
    /// </summary>
    private NewEquipUnit? TakeNewEquip()
    {
        var piece = m_newEquip;
        m_newEquip = null;
        m_creteGm.Active = false;
        return piece;
    }
}
