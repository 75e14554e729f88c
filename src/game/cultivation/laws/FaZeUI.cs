/*
 * Shows the held law, or the stones to learn one from, over the strip of the building that is
 * upgraded here. The rules and payments are FaZeManager's: the handlers call it and then Redraw,
 * which rebuilds the entries from its state whether or not the action succeeded. Forgetting takes
 * two steps, as AskToForget stores the id in cacheId and SureDele acts on it after the player
 * confirms.
 */
namespace Qingya.Game;

/// <summary>The law terrace: learns, trains and forgets a law, above the building that yields its essence.</summary>
public sealed class FaZeUI : BaseUI
{
    private Label m_num = null!;
    private Column m_root = null!;
    private Widget m_learning = null!;
    private Grid m_stones = null!;
    private ResourceStrip m_ziyuanRoot = null!;
    private Modal m_tip = null!;

    /// <summary>The law that the confirmation asks about.</summary>
    private int cacheId = -1;

    private static FaZeManager Laws => FaZeManager.Instance;

    /// <summary>
    /// Forget checks again that the law is held and takes the pill, so a failed payment leaves the
    /// law in place.
    /// </summary>
    public void SureDele()
    {
        m_tip.Active = false;
        Laws.Forget(cacheId);
        Redraw();
    }

    public void UpBuild()
    {
        BuildManager.Instance.Upgrade(BuildType.FaZe);
        m_ziyuanRoot.Refresh();
    }

    protected override Widget Build() =>
        Stack(
            Dialog(
                "法则",
                Banner("修行/悟法台", 400, m_num = Pill().At(Anchor.BottomLeft), new MinuteClock().At(Anchor.BottomRight)),
                m_root = Column(),
                m_learning = Well(
                    Heading("参悟法则"),
                    m_stones = Grid(Ranks.Count),
                    Quiet("耗一枚悟道石，随机领悟一条同阶法则。").Centered()),
                m_ziyuanRoot = new ResourceStrip(BuildType.FaZe, UpBuild)),
            m_tip = Popup(
                "遗忘法则",
                Text("遗忘之后，法则的等级与经验一并散去。\n确定服下忘忧丹吗？").Centered(),
                Actions(Button("取消", () => m_tip.Active = false), RedButton("确认", SureDele))));

    protected override void OnShow() => Redraw();

    /// <summary>
    /// Hides an unanswered question, so that the screen does not reopen still asking about an old
    /// cacheId.
    /// </summary>
    protected override void OnClose() => m_tip.Active = false;

    private void Learn(int quality)
    {
        Laws.Learn(quality);
        Redraw();
    }

    private void Train(int id)
    {
        Laws.Train(id);
        Redraw();
    }

    /// <summary>
    /// Only tests for the pill, so that the question is not asked in vain; nothing is paid until
    /// SureDele.
    /// </summary>
    private void AskToForget(int id)
    {
        if (BagManager.Instance.HasEnoughItem(BagItemType.忘忧丹, 1))
        {
            cacheId = id;
            m_tip.Active = true;
        }
        else
        {
            TipManager.Instance.ShowMsg("资源不足");
        }
    }

    /// <summary>
    /// With a maximum of one law, the two areas take turns: at 0 held only m_learning shows, at 1
    /// held only m_root.
    /// </summary>
    private void Redraw()
    {
        m_num.Text = $"领悟法则:{Laws.GetCurNum()}/{Laws.GetMaxFaZe()}";
        m_root.ReplaceChildren(Laws.GetHasFaZe().Select(law => Entry(law.Key, law.Value)));
        m_root.Active = Laws.GetCurNum() > 0;
        m_learning.Active = Laws.CanLearnFaZe();
        // Ranks count from 1 because StoneOf subtracts 1: rank 1 is 黄阶悟道石 itself, and rank 3 is
        // the item two ids after it.
        m_stones.ReplaceChildren(Enumerable.Range(1, Ranks.Count).Select(Stone));
    }

    private Column Stone(int quality)
    {
        var stone = FaZeManager.StoneOf(quality);
        var held = BagManager.Instance.GetItemNum(stone);
        return Column(
                Item(stone),
                Text($"{(held > 0 ? Good(Util.NumUnit(held)) : Bad(held))}/1", 22).Centered(),
                MainButton("领悟", () => Learn(quality)).Small())
            .Gap(2);
    }

    /// <summary>
    /// The texts are a snapshot of the law, which is why Train must be followed by Redraw.
    /// </summary>
    private Column Entry(int id, FaZeUnit law)
    {
        var row = Laws.GetFaZeById(id);
        var seal = Cell(112).Show(row.Icon, Ranks.Quality(row.Quality)).Passive();
        seal.Corner.Text = Laws.GetDesById(id);
        seal.Count.Text = $"Lv.{law.lv}";
        // The # in the description stands for the bonus, base plus rate times level: base 5 and
        // rate 0.5 at level 10 show 10. The training price is looked up even at the top level, so
        // the FaZeLv table is asked for that level too.
        return Well(
                Row(
                    seal,
                    Lines(
                            Title(row.Name),
                            Text(row.Desc.Replace("#", Good(Util.FloatText(Laws.GetBonus(id)))), 22),
                            Bar().Show(Laws.GetCurExp(id), Laws.GetNeedExp(id)))
                        .Gap(6)),
                Divider(),
                Actions(
                    new PricedButton(RedButton("遗忘", () => AskToForget(id))).Show(BagItemType.忘忧丹, 1),
                    new PricedButton(MainButton("升级", () => Train(id)).Finished(Laws.IsMaxLv(id), "等级已满"))
                        .Show(BagItemType.法则, Laws.GetCostNum(id))))
            .Gap(14);
    }
}
