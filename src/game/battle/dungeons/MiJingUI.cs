/*
 * Pages through the trial dungeons and starts the chosen one. The arrows change m_curIdx through
 * TurnBy, and RefreshUI then redraws everything from that index. Challenge uses the same index, so
 * it starts the dungeon on display. Run counts and best floors are kept by TaManager and only read
 * or raised here.
 */
namespace Qingya.Game;

/// <summary>The secret realm: pages through the three trial towers, and allows three runs of each a day.</summary>
public sealed partial class MiJingUI : BaseUI
{
    private const int RunsPerDay = 3;
    /// <summary>
    /// The upper end given to the progress bar: a best floor of 25 is shown against 100.
    /// </summary>
    private const int BarFloors = 100;

    private static readonly int[] fubenDatas = [TaManager.CharacterTrial, TaManager.ForgeTrial, TaManager.PetTrial];

    /// <summary>
    /// An index into fubenDatas, from 0 to 2; any other value makes Dungeon throw. OnShow does not
    /// reset it, so the screen reopens on the page last viewed while this object lives.
    /// </summary>
    public int m_curIdx;

    private cfg.item.FuBenCfg Dungeon => FuBenManager.Instance.GetFuBenData(fubenDatas[m_curIdx]);

    public void NextBtn() => TurnBy(1);

    public void LastBtn() => TurnBy(-1);

    public void Challenge()
    {
        var dungeon = Dungeon;
        var towers = TaManager.Instance;
        // Counts of 0, 1 and 2 pass; at 3 the player gets the message and nothing is counted or
        // closed.
        if (towers.GetFuBenNum(dungeon.Id) >= RunsPerDay)
        {
            TipManager.Instance.ShowMsg("次数不足");
            return;
        }

        // The run is counted before the trial starts, so it is spent whatever the outcome.
        towers.AddFuBenNum(dungeon.Id);
        var kind = (DungeonKind)dungeon.Type;
        switch (kind)
        {
            case DungeonKind.Fight:
                MapMgr.Instance.Challenge(dungeon.MapId[0]);
                break;
            case DungeonKind.CharacterTrial:
                Log.Error("挑战！！！！！");
                break;
            case DungeonKind.PetTrial:
                Log.Error("挑战33！");
                break;
        }

        towers.StartTrial(kind);
        Screens.Close(MapUI.FullName);
        Close();
    }

    public void RefreshUI()
    {
        var dungeon = Dungeon;
        for (var i = 0; i < fubenDatas.Length; i++)
        {
            // Exactly one page and the gold fill of one dot are active after the loop.
            m_imgRoot.Children[i].Active = m_cirRoot.Children[i].Children[0].Active = i == m_curIdx;
        }

        var best = TaManager.Instance.GetFuBenMax(dungeon.Id);
        m_name.Text = dungeon.Name;
        m_desc.Text = dungeon.Desc;
        m_value.Show(best, BarFloors);
        m_rewardRoot.Show(dungeon.RewardId);
        m_numTxt.Text = $"{TaManager.Instance.GetFuBenNum(dungeon.Id)}/{RunsPerDay}";
    }

    protected override void OnShow() => RefreshUI();

    private void TurnBy(int pages)
    {
        // Adding the length keeps the left side of % from going negative: from page 0, one step
        // back gives (0 - 1 + 3) % 3 = 2, and from page 2, one step on gives 3 + 3 = 6 for the sum
        // less... 0.
        m_curIdx = (m_curIdx + pages + fubenDatas.Length) % fubenDatas.Length;
        RefreshUI();
    }
}
