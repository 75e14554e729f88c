/*
 * Shows the formation catalogue and runs creation, upgrade and equipping for the chosen entry. The
 * selection is a catalogue index, which Chosen turns into a config row; the player's own copy
 * comes from the manager and is null until created. Each action goes through Act, which calls the
 * manager and then redraws everything, so nothing here has to track what changed. Redraw handles
 * both cases and leaves the details of a created formation to ShowCreated.
 */
using cfg.item;

namespace Qingya.Game;

/// <summary>The formations: the catalogue, and the chosen one with the three pets that it asks for.</summary>
public sealed partial class ZhenFaUI : BaseUI
{
    private int m_seleIdx;

    private static ZhenFaManager Formations => ZhenFaManager.Instance;

    private ZhenFaCfg Chosen => Cfg.Instance.ZhenFa.DataList[m_seleIdx];

    public void CreateZhenFa() => Act(Formations.Create);

    /// <summary>
    /// Raise needs a created formation and throws without one. Its button is hidden until then.
    /// </summary>
    public void UpZhenFa() => Act(Formations.Raise);

    /// <summary>
    /// Equipping clears the mark on all other formations, even if the id has not been created, so
    /// this button too is shown only for a created one.
    /// </summary>
    public void EquipZhenfa() => Act(Formations.EquipZhenFa);

    protected override void OnShow() => Redraw();

    /// <summary>
    /// Redraws even when payment was refused, which then shows the unchanged state.
    /// </summary>
    private void Act(Action<int> action)
    {
        action(Chosen.Id);
        Redraw();
    }

    private void Select(int idx)
    {
        m_seleIdx = idx;
        Redraw();
    }

    private void Redraw()
    {
        var (row, formation) = (Chosen, Formations.GetZhenFa(Chosen.Id));
        m_scroll.ReplaceChildren(Cfg.Instance.ZhenFa.DataList.Select(Entry));
        m_createRoot.ReplaceChildren(row.NeedItem.Zip(row.NeedNum, CostSlot));
        m_icon.Show(row.Icon);
        m_name.Text = row.Name;
        m_quality.Text = Formations.GetQualityById(row.Id);
        // Puts the formation's own bonus in place of the # sign. Levels start at 1 and the list at
        // 0, so level 3 reads entry 2; an uncreated formation shows level 1.
        m_desc.Text = row.Desc.Replace("#", Good(row.Insvalue[(formation?.m_lv ?? 1) - 1]));
        m_has.Active = m_wuxing.Active = formation is not null;
        m_noHas.Active = formation is null;
        m_createBtn.Caption = formation is null ? "创建" : "重新创建";
        m_createBtn.Look = formation is null ? Theme.GoldSkin : Theme.JadeSkin;

        var isEquipped = Formations.GetEquipZhenFa() == row.Id;
        m_shengxaio.Active = isEquipped && Formations.IsShengXiao(row.Id);
        // Reads the value set on the line above, so the order matters: equipped, but lacking a
        // required pet.
        m_noShengXiao.Active = isEquipped && !m_shengxaio.Active;
        m_equipBtn.Caption = isEquipped ? "已装备" : "装备";
        if (formation is not null)
        {
            ShowCreated(row, formation);
        }
    }

    private void ShowCreated(ZhenFaCfg row, ZhenFaUnit formation)
    {
        var levels = Formations.GetLevels(row.Id);
        m_level.Text = $"等级:{Formations.GetDesByLv(formation.m_lv)}";
        // At level 3 this shows entry 2, the price of reaching level 4. It is read at the top
        // level too, so the list needs an entry for level 10.
        m_levelUp.Show(levels.Needitem, levels.NeedNum[formation.m_lv - 1]);
        m_levelUp.Button.Finished(formation.m_lv >= ZhenFaManager.MaxLevel, "已达到最高级！");
        m_wuxing.ReplaceChildren(formation.m_ins.Zip(posts, RequiredPet));
        // The bar's maximum is the upper bound used when the bonus was rolled, chosen by the
        // formation's rank, which counts from 1.
        m_ins.ReplaceChildren(
            from roll in formation.m_value
            let bonus = Cfg.Instance.ZhenFaIns.Get(roll.Key)
            select new RollBar(bonus.Name, roll.Value, bonus.InsValue[row.Quality - 1]));
    }
}
