/*
 * Plays a five-second film in a popup and reports once it ends how it ended. The constructor picks
 * the film and builds the picture; each Update then adds to the elapsed time, from which Animate
 * derives every position, and Finish closes the card and calls back. LocalVideo pays the reward
 * only when told that the film was watched.
 */
using System.Numerics;

namespace Qingya.Game;

/// <summary>The short film that earns a video's reward: a sword flies over a landscape, above a couplet.</summary>
public sealed class VideoCard : Widget
{
    public const float Seconds = 5;

    private const float ViewHeight = 400;

    /// <summary>How far the nearest layer slides to either side. The layers are enlarged to cover that.</summary>
    private const float Slide = 48;

    private static readonly (string Landscape, string Couplet)[] films =
    [
        ("青山", "一剑穿云去，青崖万里开"),
        ("桃源", "花落不知岁，湖心一点春"),
        ("东海", "潮来千嶂白，剑过一痕青"),
        ("枫谷", "晚照烧红叶，归人踏剑行"),
        ("仙宫", "玉阙云中现，长风送我还"),
        ("雪原", "雪深埋旧径，松老记仙踪"),
    ];

    private readonly Action<bool> onFinished;
    private readonly Picture[] layers;
    private readonly Picture sword;
    private readonly Label couplet;
    private readonly Bar countdown;
    private float elapsed;

    /// <param name="showing">Counts the videos so far, so that they take turns.</param>
    /// <param name="onFinished">Is told whether the film was watched to its end.</param>
    public VideoCard(int showing, Action<bool> onFinished)
    {
        this.onFinished = onFinished;
        // The remainder starts the list again: with six films, showing 6 plays the first.
        var film = films[showing % films.Length];
        // The order matters: Animate moves a layer further the later it stands here.
        layers = [.. new[] { "sky", "far", "mid", "ground", "near" }.Select(layer => Layer(film.Landscape, layer))];
        var sheet = Add(Popup("云游小景",
            Stack(layers)
                .Holding(
                    sword = Icon("装备/剑@青", 120).At(Anchor.Center),
                    couplet = Pill(film.Couplet).At(Anchor.Bottom, y: -20))
                .Height(ViewHeight)
                .With(view => view.Clips = true),
            countdown = Bar(34).Named("countdown"),
            Quiet("看完即得奖励，中途离开则没有奖励。").Centered(),
            Button("放弃奖励", () => Finish(watched: false))));
        sheet.Active = true;
        sheet.Closing += () => Finish(watched: false);
        Animate();
    }

    protected override void Update()
    {
        // Unscaled time keeps the film's length independent of the game's speed.
        elapsed += Time.UnscaledDelta;
        Animate();
        if (elapsed >= Seconds)
        {
            Finish(watched: true);
        }
    }

    private static Picture Layer(string landscape, string layer) =>
        Picture($"场景/{landscape}/{layer}").Height(ViewHeight).With(picture =>
        {
            picture.Fit = PictureFit.Cover;
            picture.Scale = 1.2f;
        });

    private void Animate()
    {
        var played = elapsed / Seconds;
        for (var depth = 0; depth < layers.Length; depth++)
        {
            // The last of the five layers goes from 48 to -48, the first only from 9.6 to -9.6,
            // which gives depth.
            layers[depth].Offset = new Vector2(Slide * (1 - (2 * played)) * (depth + 1) / layers.Length, 0);
        }

        var (rise, slope) = MathF.SinCos(played * MathF.Tau);
        // The sword crosses from -240 to 240 while its height makes one full wave, between -90 and
        // -10.
        sword.Offset = new Vector2(480 * (played - 0.5f), -50 - (40 * rise));
        sword.Rotation = 45 - (20 * slope);
        couplet.Opacity = Math.Min(1, played * 3);
        countdown.Fill = played;
        // Rounding up shows 1 until the time has run out.
        countdown.Text = $"{(int)MathF.Ceiling(Seconds - elapsed)} 秒后获得奖励";
    }

    private void Finish(bool watched)
    {
        // Destroyed before the callback, since LocalVideo.IsReady refuses while a card is still
        // alive.
        Destroy();
        onFinished(watched);
    }
}
