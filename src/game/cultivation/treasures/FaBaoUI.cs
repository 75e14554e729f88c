/*
 * Keeps one chosen position in the treasure table and draws everything from it. Each treasure
 * button goes through Act, which runs a manager method on the chosen id and then redraws, whether
 * or not the action was paid for. Between redraws, Update refreshes only the charge bar.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>The treasure pavilion: the magic treasures, the chosen one, and the building's yield.</summary>
public sealed partial class FaBaoUI : BaseUI
{
    /// <summary>
    /// A position in GetAllFaBao, not a treasure id. OnShow leaves it as it is.
    /// </summary>
    private int m_idx;

    private static FaBaoManager Treasures => FaBaoManager.Instance;

    private FaBaoCfg Chosen => Treasures.GetAllFaBao()[m_idx];

    /// <summary>
    /// The lambda drops the returned bool, as Act takes an action without a result; Redraw reads
    /// the outcome from the manager.
    /// </summary>
    public void JiHuoFaBao() => Act(id => Treasures.Activate(id));

    public void RefreshFaBao() => Act(Treasures.Reroll);

    public void EquipFaBao() => Act(Treasures.EquipFaBao);

    public void UpFaBao() => Act(id => Treasures.UpFaBao(id));

    /// <summary>
    /// Concerns the building, not the chosen treasure, so it bypasses Act and must redraw by
    /// itself.
    /// </summary>
    public void UpBuild()
    {
        BuildManager.Instance.Upgrade(BuildType.FaBao);
        Redraw();
    }

    protected override void OnShow() => Redraw();

    /// <summary>The fight goes on behind the screen, and its kills charge the treasure.</summary>
    protected override void Update()
    {
        // A treasure that is not owned has no charge to show.
        if (Treasures.GetMyFaBaoById(Chosen.Id) is { } treasure)
        {
            ShowCharge(treasure);
        }
    }

    private void Act(Action<int> action)
    {
        action(Chosen.Id);
        Redraw();
    }

    private void Select(int idx)
    {
        m_idx = idx;
        Redraw();
    }

    private void Redraw()
    {
        var (row, treasure) = (Chosen, Treasures.GetMyFaBaoById(Chosen.Id));
        m_root.ReplaceChildren(Treasures.GetAllFaBao().Select(Entry));
        m_ziyuanRoot.Refresh();
        m_icon.Show(row.Icon);
        m_name.Text = row.Name;
        m_quality.Text = Treasures.GetQualityById(row.Id);
        m_has.Active = m_level.Active = treasure is not null;
        m_notHas.Active = treasure is null;

        // Levels start at 1 and the list at 0: level 4 reads entry 3, and a treasure not yet owned
        // previews level 1.
        var baseValue = Util.FloatText(row.Basevalue[(treasure?.m_curIv ?? 1) - 1]);
        m_desc.Text = row.Desc.Replace("#", Good(baseValue));
        if (treasure is null)
        {
            m_activation.Show(row.JihuoId, row.JihuoNum);
            // Everything below reads the owned treasure's level, rolls or charge.
            return;
        }

        var levels = Treasures.GetLevels(row.Id);
        m_level.Text = Treasures.GetDesByLv(treasure.m_curIv);
        m_extras.ReplaceChildren(Treasures.GetExtras(treasure)
            .Select(extra => new RollBar($"{Util.GetDesc(extra.Type)}:", extra.Value, extra.Most)));
        m_reroll.Show(BagItemType.法宝精华, Treasures.GetRefreshNum(row.Id));
        // This is read at the top level too, so NeedNum must have an entry for level 10, although
        // no further level can be bought.
        m_levelUp.Show(levels.Needitem, levels.NeedNum[treasure.m_curIv - 1]);
        m_levelUp.Button.Finished(treasure.m_curIv >= FaBaoManager.MaxLevel, "等级已满");
        m_equip.Caption = treasure.m_isEquip ? "已装备" : "装备";
        ShowCharge(treasure);
    }

    /// <summary>
    /// AddKillNum stops the charge at this same need, and a level gained resets it to 0.
    /// </summary>
    private void ShowCharge(FaBaoUnit treasure) =>
        m_charge.ShowInFull(treasure.m_killNum, Treasures.GetNeedKill(treasure));
}
