/*
 * Lays out the screen where talents are rolled again and the character is renamed. Build creates
 * the frame, and OnInit fills the roll choices once from TalentRoll.Kinds. RefreshTianFu redraws
 * what changes: the talent slots, with the one in m_curSelect marked, and the rolled candidate in
 * m_replaceTF. It has to run after either of those changes, because the cards are built from their
 * values at that moment.
 */
using SkiaSharp;

namespace Qingya.Game;

public sealed partial class GaiMingUI
{
    /// <summary>
    /// Matched by position with TalentRoll.Kinds. A fourth kind would need a fourth caption here,
    /// or RollChoice would index past the end.
    /// </summary>
    private static readonly string[] RollCaptions = ["问卜", "推演", "逆天"];

    private TextField m_name = null!;
    private Column m_tianfuDes = null!;
    /// <summary>
    /// Holds a single child: a hint while there is no candidate, otherwise the candidate's card
    /// with its replace button.
    /// </summary>
    private Widget m_TFGM = null!;
    private Widget m_rollCosts = null!;

    protected override Widget Build() =>
        Dialog("逆天改命",
            Banner("修行/命盘", 170),
            m_tianfuDes = Column().Gap(8),
            Heading("重演天赋"),
            m_TFGM = Stack().Named("candidate").Height(100).Skinned(Theme.WellSkin),
            m_rollCosts = Grid(3).Gap(8),
            Heading("更改道号"),
            Row(
                m_name = Field("新的道号，至多四字", maxLength: 12).Named("newName").Grow(),
                new ServerPrice(RenamePrice),
                Button("改名", ChangeName).Small())
            .Pad(14, 0))
        .With(dialog => dialog.Body.Gap = 10);

    /// <summary>
    /// Select also passes each kind's position, which becomes both the caption index and the
    /// argument to RefreshTF.
    /// </summary>
    protected override void OnInit() => m_rollCosts.AddRange(TalentRoll.Kinds.Select(RollChoice));

    /// <summary>
    /// Shared by the equipped slots and the candidate, which differ only in the action placed at
    /// the end of the card.
    /// </summary>
    private static Row Talent(string icon, string name, string description, Widget action) =>
        Card(Icon(icon, 72), Lines(Title(name, 26).Named("name"), Quiet(description).Named("des")), action).Pad(14, 6);

    /// <summary>
    /// The quality only picks the colour; the grade and percentage are printed as given.
    /// </summary>
    private static string Odds(int quality, string grade, int percent) =>
        RichText.Colored($"{grade} {percent}%", Theme.Quality(quality));

    /// <summary>
    /// A roll charged by the server shows a server price, and any other shows its cost in fate
    /// tokens. The cast to Widget gives the two branches a common type, without which the
    /// conditional would not compile.
    /// </summary>
    private Column RollChoice(TalentRoll roll, int idx) =>
        Well(
            Text(
                string.Join('\n',
                    Odds(2, "灵阶", roll.Quality2Percent),
                    Odds(3, "玄阶", roll.Quality3Percent),
                    Odds(4, "地阶", roll.Quality4Percent)),
                21).Centered(),
            (roll.ChargedByServer ? (Widget)new ServerPrice(roll.Price) : new Holding(ItemIds.FateToken, roll.Price))
                .Height(60).At(Anchor.Center),
            Button(RollCaptions[idx], () => RefreshTF(idx)).Small())
        .Pad(4, 10);

    private void RefreshTianFu()
    {
        var talents = TianFuMgr.Instance;
        // Cards are rebuilt for each slot rather than just the one clicked, so the previous choice
        // loses its mark in the same pass.
        m_tianfuDes.ReplaceChildren(Enumerable.Range(0, TianFuMgr.SlotCount).Select(slot =>
            Talent(talents.GetIcon(slot), talents.GetName(slot), talents.GetDes(slot), SelectButton(slot))
                .Named($"slot{slot}")
                .Skinned(slot == m_curSelect ? Theme.ChosenCardSkin : Theme.CardSkin)));

        // The replace button exists only while there is a candidate, so ReplaceTF cannot be
        // clicked from here without one.
        m_TFGM.ReplaceChildren([m_replaceTF == NoCandidate
            ? Quiet("演算出的天赋可替换选中的一格\n未替换便离开，则随风散去").Centered()
            : Talent(
                talents.GetIconById(m_replaceTF),
                talents.GetCfgNameById(m_replaceTF),
                talents.GetDesById(m_replaceTF),
                RedButton("替换", ReplaceTF).Small())]);
    }

    private TextButton SelectButton(int slot)
    {
        var chosen = slot == m_curSelect;
        var button = MainButton(chosen ? "已选中" : "选择", () => SelectTf(slot)).Small().Named("select");
        // Single throws unless the button contains exactly one label, so adding a second label to
        // it would break this line.
        button.Descendants<Label>().Single().Named("Text").Color = chosen ? Theme.RedSkin.Bottom : SKColors.Black;
        return button;
    }
}
