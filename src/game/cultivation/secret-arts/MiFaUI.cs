/*
 * Drives the secret arts screen on top of MiFaManager, which holds the points, the levels and the
 * arts. A creation is paid for and rolled at once, then waits in temp and newPos while the player
 * compares it with the art held at that position; only ReplaceMiFa hands it back to the manager.
 * Points, income, heart level and price are rewritten on each Update, whereas books and bonus
 * lines change only when the screen is shown or an art is replaced.
 */
using static Qingya.Game.AttrType;

namespace Qingya.Game;

/// <summary>The secret arts: the eight held, the creation of a new one, and the odds of its quality.</summary>
public sealed partial class MiFaUI : BaseUI
{
    /// <summary>The bonus lines, in pairs of a plain value and a percentage.</summary>
    private static readonly AttrType[] shownBonuses = [ATK, ATK_PER, DEF, DEF_PER, HP, HP_PER, MonsterExp, ExpImpro];

    private MiFaUnit? temp;
    /// <summary>
    /// Position from 1 to 8 that temp was rolled for; the two are set together and belong together.
    /// </summary>
    private int newPos;

    private static MiFaManager Arts => MiFaManager.Instance;

    public void CreateMiFa()
    {
        // Null means too few points, and Create has already told the player. Otherwise the points
        // are spent and the experience counted, so giving up the art later returns nothing.
        if (Arts.Create() is not { } rolled)
        {
            return;
        }

        (temp, newPos) = rolled;
        var held = Arts.GetMiFaByPos(newPos);
        comparison.Active = true;
        heldBook.Show(newPos, held);
        // The overload without a value looks the position up directly and would throw on an empty
        // one, hence the null check.
        heldBonus.Text = held is null ? "" : Arts.GetDesByPos(newPos);
        newBook.Show(newPos, temp);
        newBonus.Text = Arts.GetDesByPos(newPos, temp.value);
        // With no art held, the comparison with null is false, so the new bonus shows as Good; so
        // does an equal value.
        newBonus.Color = temp.value < held?.value ? Theme.Bad : Theme.Good;
    }

    public void ReplaceMiFa()
    {
        if (temp is not null)
        {
            Arts.EquipMiFa(temp, newPos);
        }

        RefreshArts();
        CloseMiFa();
    }

    public void CloseMiFa() => comparison.Active = false;

    public void OpoenRate()
    {
        chancePanel.Active = true;
        comprehension.Text = $"{Arts.m_curTIZHI}";
        teaCount.Text = $"当前数量:{BagManager.Instance.GetItemNum(ItemIds.SecretArt)}个";
        // The chances depend on comprehension, so UseWuDaoNum calls this method again after the
        // tea is drunk. The index counts from 0, but GetRate counts qualities from 1.
        foreach (var (i, line) in chances.Index())
        {
            line.Text = $"{Arts.GetRate(i + 1):F2}%";
        }
    }

    public void UseWuDaoNum()
    {
        if (Arts.RaiseComprehension())
        {
            OpoenRate();
        }
    }

    protected override void OnShow()
    {
        RefreshArts();
        // Fills the labels at once, without waiting for the next regular update.
        Update();
    }

    protected override void Update()
    {
        var rate = Arts.GetRate();
        points.Text = $"悟道点:{Arts.GetMainSum()}";
        // A grant is between half the rate and the full rate, cut to a whole number. In realm 45
        // the rate is 9 and the text reads 4~9, as 0.5 * 9 is cut to 4.
        income.Text = $"({rate / 2}~{rate})/5秒";
        noIncome.Active = rate == 0;
        heart.Text = $"道心{Arts.GetMiFaLv()}级";
        progress.Show((long)Arts.GetWuDaoExp(), (long)Arts.GetWuDaoNeedExp());
        createButton.Caption = $"参悟:{Util.FloatText(Arts.GetWuDaoNeedValue())}";
    }

    private void RefreshArts()
    {
        foreach (var (i, book) in books.Index())
        {
            book.Show(i + 1, Arts.GetMiFaByPos(i + 1));
        }

        foreach (var (i, line) in bonuses.Index())
        {
            var value = Arts.GetAttrValue(shownBonuses[i]);
            // Relies on shownBonuses alternating plain and percentage types: ATK at index 0 is
            // shown without decimals, ATK_PER at index 1 with two and a percent sign.
            line.Text = i % 2 == 0 ? $"{value:F0}" : $"{value:F2}%";
        }
    }
}
