/*
 * Shows one pet and passes the player's choices on to PetManager or to the pet itself. OnShow
 * finds the pet by the key in the screen's arguments; handlers that read m_pet depend on that
 * having succeeded. Refresh redraws the details that events announce, while CatchUp looks once a
 * second for changes in level or experience that no event reports. Both end in ShowHeader, which
 * records what it drew so that the next comparison has something to go by.
 */
namespace Qingya.Game;

/// <summary>One pet: deploying, naming, feeding, locking and decomposing it, and the way to its gear.</summary>
public sealed partial class PetInfoUI : BaseUI
{
    private const int LongestName = 4;

    private PetUnit m_pet = null!;
    /// <summary>
    /// Set by ClickEquipPos when the clicked position holds a piece, and read by UnEquip.
    /// </summary>
    private int m_curSelePos;

    /// <summary>The level and experience that the header shows.</summary>
    private (int Level, long Exp) m_shown;

    private static PetManager Pets => PetManager.Instance;

    public static void WeiYang() => TipManager.Instance.ShowMsg("未解锁");

    public static void ShowHun() => WeiYang();

    public void OnClickBattleBtn()
    {
        if (Pets.TryDeploy(m_pet))
        {
            Close();
        }
    }

    public void NoGoattleBtn()
    {
        Pets.NoBattle(m_pet.m_key);
        // The pet list redraws on this event and ignores the number sent with it.
        ClienEventManager.Instance.TriggerEvent(EventID.RefresPetUI, -1);
        Close();
    }

    public void ChangeName(string str)
    {
        if (string.IsNullOrWhiteSpace(str))
        {
            TipManager.Instance.ShowMsg("不能为空");
        }
        else if (str.Length > LongestName)
        {
            TipManager.Instance.ShowMsg("名字过长");
        }
        else
        {
            m_pet.m_name = str;
        }

        // Runs after a rejected entry too, which puts the pet's current name back in place of what
        // was typed.
        m_name.Text = m_pet.GetName();
    }

    public void ChangeLockState()
    {
        m_pet.isLock = !m_pet.isLock;
        RefreshLock();
    }

    public void ShowLingYeGm()
    {
        m_foods.Refresh();
        m_feeding.Show(m_pet);
        m_lingYeGm.Active = true;
    }

    public void UseLingYe(int idx)
    {
        m_pet.TryFeed(PetSupply.Foods[idx]);
        // Drawn again whether or not the feeding succeeded, so the shelf's counts follow what is
        // left in the bag.
        ShowLingYeGm();
        RefreshPetInfo();
        UpdateFenPei();
    }

    public void OnClickSureFenJieBtn()
    {
        // The question goes away either way; the screen itself closes only if the pet was really
        // decomposed.
        m_fenJieGm.Active = false;
        if (Pets.TryDecompose(m_pet))
        {
            Close();
        }
    }

    public void ClickEquipPos(int pos)
    {
        if (m_pet.GetEquipByPos(pos) is { } piece)
        {
            m_curSelePos = pos;
            m_piece.RefreshEquipInfo(piece);
            m_equipGm.Active = true;
        }
        else
        {
            // An empty position leads to the screen for choosing a piece, which needs both the
            // position and the pet's key.
            Screens.Open("PetEquipUI#PetEquipUI", new PetEquipUIArgs(pos, m_pet.m_key));
            Log.Error("点击位置了");
        }
    }

    public void UnEquip()
    {
        Pets.TakeOffPiece(m_pet, m_curSelePos);
        Refresh();
        m_equipGm.Active = false;
    }

    public void OpenXueMai() => Screens.Open("ShouHunUI#ShouHunUI", new ShouHunInfos(m_pet.m_key));

    protected override void AddListeners()
    {
        AddEventListener(EventID.PetUp, OnPetUp);
        AddEventListener(EventID.RefreshPetInfo, Refresh);
    }

    protected override void OnShow()
    {
        if (Pets.GetPetUnitByKey(((PetInfoArgs)uiArgs!).petKey) is not { } pet)
        {
            Close();
            return;
        }

        // Must come before the calls below, which read m_pet.
        m_pet = pet;
        DropPending();
        Refresh();
        RefreshLock();
        m_talents.UpdateSkillInfo(pet);
    }

    protected override void OnEnable() => Every(1, CatchUp, clock: Clock.Real);

    // Kills feed a deployed pet while its page is open, and the level that reaches the realm raises no event.
    private void CatchUp()
    {
        // m_pet is null until OnShow has found a pet. Comparing level and experience as a pair
        // also catches a new level with an unchanged experience number.
        if (m_pet is not null && (m_pet.m_curLv, m_pet.m_curExp) != m_shown)
        {
            ShowHeader();
            UpdateFenPei();
        }
    }

    private void Refresh()
    {
        UpdateFenPei();
        RefreshEquip();
        RefreshPetInfo();
    }

    private void OnPetUp()
    {
        ResetInsFenPei();
        ShowHeader();
    }

    private void ShowHeader()
    {
        m_header.Show(m_pet);
        m_shown = (m_pet.m_curLv, m_pet.m_curExp);
    }

    private void RefreshPetInfo()
    {
        ShowHeader();
        m_name.Text = m_pet.GetName();
        m_likeness.Sprite = PetKit.Likeness(m_pet);
        m_desc.Text = m_pet.GetDesc();
        m_battleBtn.Active = !m_pet.IsDeployed;
        m_noBattleBtn.Active = m_pet.IsDeployed;
    }

    /// <summary>
    /// Refresh leaves this out, so code that changes isLock has to call it, as ChangeLockState
    /// does.
    /// </summary>
    private void RefreshLock()
    {
        m_lock.Caption = m_pet.isLock ? "已锁定" : "未锁定";
        m_lock.Look = m_pet.isLock ? Theme.RedSkin : Theme.JadeSkin;
    }

    private void RefreshEquip() =>
        m_equips.ReplaceChildren(Enumerable.Range(0, PetUnit.EquipPositions).Select(Position));

    private void AskToDecompose()
    {
        // The scrap count equals m_curJie, so a pet with m_curJie 3 lists 3 scraps. Nothing is
        // decomposed until OnClickSureFenJieBtn runs.
        m_yield.ReplaceChildren([
            Items([((int)BagItemType.兽魂, PetManager.EssenceOf(m_pet.m_quality)), (ItemIds.PetScrap, m_pet.m_curJie)])]);
        m_fenJieGm.Active = true;
    }
}
