/*
 * Lays out the falling-letter game: the life bar, the play area with its result panel, and an
 * on-screen keyboard. Spawn reads the positions here to place letters in m_root, and KouXue
 * updates the bar and reveals the panel.
 */
using System.Numerics;

namespace Qingya.Game;

public sealed partial class SmallGame
{
    /// <summary>The play area is ten units high.</summary>
    public const float PixelsAUnit = 72;

    /// <summary>
    /// Capitals, because InputKey compares exactly with the capitals that are spawned.
    /// </summary>
    private static readonly string[] keyRows = ["QWERTYUIOP", "ASDFGHJKL", "ZXCVBNM"];

    // The ends of the line on which letters appear, and the water that they must not reach.
    private static readonly Vector2 m_starPos = new(-3.7f, 9);
    /// <summary>
    /// Only X is read from this end; the height of a new letter comes from m_starPos.
    /// </summary>
    private static readonly Vector2 m_endPos = new(3.7f, 9);
    /// <summary>
    /// Only Y is read: 0.6 units is 43.2 pixels above the lower edge.
    /// </summary>
    private static readonly Vector2 m_finalPos = new(0, 0.6f);

    /// <summary>
    /// Holds nothing but letters, since ClearLetters destroys all its children.
    /// </summary>
    private Widget m_root = null!;
    private Bar m_fillImg = null!;
    private Widget m_endTime = null!;
    private Label m_survived = null!;

    protected override Widget Build() =>
        Dialog(
            "落字",
            Row(Quiet("生命"), m_fillImg = Bar(fill: Theme.RedSkin).Grow()),
            Stack(
                Banner("家园/落字", 10 * PixelsAUnit),
                m_root = Stack().With(area => area.Clips = true),
                m_endTime = Panel(
                        Title("坚持时间（秒）").Centered(),
                        m_survived = Text(size: 56).Bold().Centered(),
                        MainButton("再来一局", Reshow))
                    .Named("m_endTime")
                    .Pad(48, 32)
                    .At(Anchor.Center)),
            Quiet("赶在字符落水前按下它的字母，也可直接敲键盘。").Centered(),
            Column(keyRows.Select(keys => Row(keys.Select(KeyOf)).Gap(5).Justify(Justify.Center))).Gap(8));

    private TextButton KeyOf(char letter) =>
        Button($"{letter}", () => OnLetterPressed(letter))
            .Named($"key{letter}")
            .Size(56, 64)
            .Pad(0)
            .With(key => (key.Look, key.Radius) = (Theme.JadeSkin with { Radius = 10 }, 10));
}
