using Qingya.Desktop;
using Qingya.Tool;
using SkiaSharp;

namespace Qingya.Tests.Desktop;

/// <summary>
/// The screens drawn on OpenGL, as the window of a player with a graphics card draws them, held against the same
/// frames drawn on the processor, pixel by pixel. Under Xvfb the OpenGL is Mesa's emulation, which runs the same
/// shaders as a card.
/// </summary>
[Trait("Category", "Slow")]
[Collection(nameof(RealWindowTests))]
public sealed class GlDrawingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("qingya-gl-").FullName;

    /// <summary>
    /// The families of the gallery that hold the main screen at the fight with its turned and scaled figure parts, the
    /// map, the bag, a pet and the furnace, and the scenes below; each at a scale of its own, since the window's size
    /// sets the pictures' device size.
    /// </summary>
    public static TheoryData<Type, float> Families => new()
    {
        { typeof(BattleShots), 1 },
        { typeof(MapShots), 0.8f },
        { typeof(CharacterShots), 1.1f },
        { typeof(PetShots), 1 },
        { typeof(HomeShots), 0.8f },
        { typeof(Scenes), 1.25f },
    };

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [LinuxTheory]
    [MemberData(nameof(Families))]
    public void Each_screen_draws_on_OpenGL_as_on_the_processor(Type family, float scale)
    {
        using var display = new VirtualDisplay(folder);
        using var gl = OffscreenGl.TryOpen(display.Name) ?? throw new InvalidOperationException("No OpenGL on Xvfb.");
        var faults = new List<string>();
        var gallery = new Gallery(folder: null, scale)
        {
            Watcher = (game, drawn, name) =>
            {
                // As the window on OpenGL draws: each picture one plain call, against the processor's speed-ups.
                using var surface = gl.CreateSurface(drawn.Width, drawn.Height);
                game.Stage.Drawing = DrawingPath.Plain;
                game.Paint(surface.Canvas, scale);
                game.Stage.Drawing = DrawingPath.Software;
                gl.Finish();
                using var onCard = surface.Snapshot();
                if (PixelDifference.Worst(drawn, onCard) is { } fault)
                {
                    faults.Add($"{name}: {fault}");
                }
            },
        };

        gallery.Take(family);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData(0, 0, 0, null)]
    [InlineData(1, 0, 0, null)]
    [InlineData(0, 12, 0, null)]
    [InlineData(2, 0, 0, "the worst 200 off at (10, 10)")]
    [InlineData(0, 100, 0, "the worst 100 off at (10, 10)")]
    [InlineData(0, 0, 1, "differ by more than 32 where they stand")]
    [InlineData(0, 13, 0, "where both are even they differ by 13")]
    public void Edges_may_move_a_pixel_or_shade_differently_but_no_more(int moved, int darker, int stripesMoved, string? found)
    {
        using var drawn = Square(10, 0, 0);
        using var other = Square(10 + moved, darker, stripesMoved);

        var fault = PixelDifference.Worst(drawn, other);

        Assert.Equal(found is null, fault is null);
        Assert.Contains(found ?? "", fault ?? "");
    }

    /// <summary>A square, and stripes a pixel wide that a move of a pixel turns into their opposite.</summary>
    private static SKImage Square(int left, int darker, int stripesMoved)
    {
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        surface.Canvas.Clear(SKColors.Black);
        using var paint = new SKPaint { Color = new SKColor((byte)(200 - darker), 200, 200) };
        surface.Canvas.DrawRect(left, 10, 10, 10, paint);
        for (var x = stripesMoved; x < 100; x += 2)
        {
            surface.Canvas.DrawRect(x, 60, 1, 10, paint);
        }

        return surface.Snapshot();
    }

    /// <summary>Text of every size, a tall dialog with greyed pictures over the fight, and a list scrolled part-way.</summary>
    private sealed class Scenes : IShots
    {
        public void Take(Gallery gallery)
        {
            using var game = BattleShots.Adventurer();
            BattleShots.ClearUpTo(game, 1008);
            game.Get<MapMgr>().Change(1008, isIdle: true, difficulty: 0);
            game.Run(5);

            var sizes = new Painter((canvas, box) => canvas.DrawRect(box, Brush.Fill(Theme.Well)), Painter.OnlyItsBox)
                .Size(Stage.DesignWidth, 1000)
                .At(Anchor.TopLeft, 0, 40);
            for (var (size, top) = (21f, 60f); size <= 64; (size, top) = (size + 3.5f, top + (size * 1.5f)))
            {
                sizes.Add(new Label { Text = $"{size} 青崖 Qy 1,234", FontSize = size, Color = Theme.Text }
                    .At(Anchor.TopLeft, 24, top - 40));
            }

            game.Stage.OverlayLayer.Add(sizes);
            gallery.Save(game.Step(), "text-sizes");
            sizes.Destroy();

            var pet = game.Get<PetManager>().m_petData[0].m_key;
            gallery.Save(game.Open<ShouHunUI>(new ShouHunInfos(pet)).Run(0.5), "ShouHunUI-over-the-fight");
            game.Press(Key.Escape);

            foreach (var item in Cfg.Instance.Bag.DataList.Where(row => row.IsBag).Take(80))
            {
                game.Give(item.Id, 3);
            }

            game.Click("背包").Run(0.5);
            var list = game.Screen<BagUI>().Descendants<Scroller>().MaxBy(scroller => scroller.Range)!;
            game.Stage.LayOut();
            Assert.True(list.Range > 0, "The bag's list should be longer than its box.");
            list.Position = (list.Range / 2) + 0.37f;
            gallery.Save(game.Step(), "BagUI-scrolled");
        }
    }

    private sealed class LinuxTheoryAttribute : TheoryAttribute
    {
        public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
    }
}
