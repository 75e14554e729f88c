/*
 * Runs the bloodline screen for the pet whose key came with the arguments. The button handlers go
 * through Change, which finds the player's own bloodline for the selected row, applies the
 * operation and selects the same position again to redraw everything. A bloodline is either not
 * owned (null), owned but asleep (isCreate false) or awake, and RefreshInfo derives the visible
 * buttons from that. Closing raises the event on which PetInfoUI refreshes.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>The bloodlines: awakening, evolving and re-rolling them, and putting one on a pet.</summary>
public sealed partial class ShouHunUI : BaseUI
{
    private const string Unknown = "???";

    private long m_key;
    /// <summary>
    /// A position in the table's DataList, not a bloodline id. It is -1 until OnShow selects the
    /// first row, and Selected would throw before then.
    /// </summary>
    private int m_selectId = -1;

    private static PetManager Pets => PetManager.Instance;

    private PetXueMaiCfg Selected => Cfg.Instance.PetXueMai.DataList[m_selectId];

    public void CreatePet() => Change(PetManager.Awaken);

    public void JinHua() => Change(Pets.Evolve);

    public void ResetIns() => Change(PetManager.Reroll);

    public void EquipBtn()
    {
        if (Pets.GetPetUnitByKey(m_key) is { } pet)
        {
            Change(bloodline => Pets.WearXueMai(pet, bloodline));
        }
    }

    /// <summary>
    /// Needs no m_key, because the bloodline may be worn by a different pet from the one this
    /// screen was opened for.
    /// </summary>
    public void UnEquipBtn() => Change(Pets.TakeOffXueMai);

    protected override void OnShow()
    {
        m_key = ((ShouHunInfos)uiArgs!).petKey;
        Select(0);
    }

    protected override void OnClose() => ClienEventManager.Instance.TriggerEvent(EventID.RefreshPetInfo);

    /// <summary>
    /// Does nothing if the selected bloodline is not owned. Otherwise it redraws even when the
    /// operation changed nothing.
    /// </summary>
    private void Change(Action<PetXueMaiUnit> change)
    {
        if (Pets.GetXueMai(Selected.Id) is { } bloodline)
        {
            change(bloodline);
            Select(m_selectId);
        }
    }

    private void Select(int position)
    {
        // Set first, since both refreshes read it.
        m_selectId = position;
        RefreshScrol();
        RefreshInfo();
    }

    private void RefreshScrol() => m_scroll.SetItems(Cfg.Instance.PetXueMai.DataList.Index());

    private void RefreshInfo()
    {
        var row = Selected;
        var owned = Pets.GetXueMai(row.Id);
        // Null for a bloodline that is missing and for one still asleep, so both show unknown
        // attributes and offer neither re-rolling nor wearing.
        var awake = owned is { isCreate: true } ? owned : null;
        m_emblem.Show(row.Bg).IsGrey = owned is null;
        m_name.Text = owned is null ? Unknown : row.Name;
        m_state.Text = StateOf(owned);

        Fill(m_points, owned?.m_val, awake is null ? PetManager.AwakeningPoints : PetManager.EvolutionPoints);
        Fill(m_genGu, awake?.m_gengu, row.Gengu);
        Fill(m_naiLi, awake?.m_naili, row.Naili);
        Fill(m_tiZhi, awake?.m_tizhi, row.Tizhi);

        m_getBtn.Active = owned is { CanAwaken: true };
        m_up.Active = owned is { CanEvolve: true };
        m_reset.Active = awake is not null;
        m_equip.Active = awake is { petKey: < 1 };
        m_unEquip.Active = awake is { petKey: > 0 };
        m_hint.Active = awake is null && !m_getBtn.Active;
    }

    private static string StateOf(PetXueMaiUnit? bloodline) => bloodline switch
    {
        null => "尚未获得",
        { isCreate: false } => "尚未觉醒",
        _ => Pets.GetPetUnitByKey(bloodline.petKey) is { } wearer ? $"{wearer.GetName()} 佩戴中" : "无灵宠佩戴",
    };

    /// <summary>
    /// A null value makes the division null, so the bar is drawn full but faded, with the unknown
    /// mark. With 45 and a cap of 60 it is filled to 0.75; the float cap keeps this from being an
    /// integer division.
    /// </summary>
    private static void Fill(Bar bar, int? value, float cap)
    {
        bar.Fill = value / cap ?? 1;
        bar.Text = value is null ? Unknown : $"{value}/{Util.FloatText(cap)}";
        bar.Opacity = value is null ? 0.5f : 1;
    }
}
