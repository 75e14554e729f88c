/*
 * Compares what Resampler.Draw paints with what SkiaSharp's own linear sampling paints for the
 * same raster, matrix and clip. Painted makes the raster, Placing and Destination say where it
 * goes, Draw paints it over a fixed ground by either way, and Compare measures the difference per
 * pixel. One test shifts the placing on purpose to show that the comparison is sharp enough,
 * another plays a draw back from a recording, and the last follows the scratch pool from frame to
 * frame. Resampler.Scalar is static, so Draw sets it only around its own call.
 */
using SkiaSharp;

namespace Qingya.Tests.Engine;

/// <summary>Sampling turned and scaled rasters here as the drawing library does, and handing them over upright.</summary>
public sealed class ResamplerTests
{
    // The blend with what lies below is rounded once by the library and twice here. A pixel on the rim of a large part
    // may be covered or not where the library's edge steps round otherwise.
    private const int Levels = 2;

    public static TheoryData<string, float, float, float, float, int, int> Placings => new()
    {
        // Degrees turned, scale across and down (less than 0 mirrors), skew, and the raster's size.
        { "turned a little", 7, 1.19f, 1.19f, 0, 70, 53 },
        { "turned back, shrunk", -11, 0.8f, 0.8f, 0, 70, 53 },
        { "turned steeply", 33, 1.6f, 1.3f, 0, 70, 53 },
        { "a quarter turn", 90, 2.3f, 2.3f, 0, 70, 53 },
        { "upside down", 181, 1.6f, 1.6f, 0, 70, 53 },
        { "turned and mirrored", 9, -1.3f, 1.3f, 0, 70, 53 },
        { "skewed", 0, 1.1f, 1.1f, 0.3f, 70, 53 },
        { "a large part", -5, 1.05f, 1.05f, 0, 300, 260 },
        { "a thin part", 13, 1.4f, 1.4f, 0, 90, 5 },
        { "scaled up", 0, 2.3f, 1.7f, 0, 70, 53 },
        { "scaled down", 0, 0.6f, 0.55f, 0, 70, 53 },
        { "scaled and mirrored", 0, -1.19f, 1.19f, 0, 70, 53 },
        { "moved by a fraction", 0, 1, 1, 0, 70, 53 },
    };

    [Theory]
    [MemberData(nameof(Placings))]
    public void A_raster_drawn_turned_or_scaled_comes_out_as_the_library_draws_it(
        string placing, float degrees, float scaleX, float scaleY, float skew, int width, int height)
    {
        using var raster = Painted(width, height);
        var place = Placing(degrees, scaleX, scaleY, skew, 0);
        foreach (var clipped in new[] { false, true })
        {
            // The library's picture depends on the placing and the clip only, so one drawing
            // serves both settings of Scalar.
            var library = Draw(raster, place, clipped, byLibrary: true);
            foreach (var scalar in new[] { false, true })
            {
                var (largest, beyond) = Compare(library, Draw(raster, place, clipped, byLibrary: false, scalar));
                // A single pixel may differ by more than Levels, by any amount, which leaves room
                // for one rim pixel covered otherwise.
                Assert.True(beyond <= 1,
                    $"{placing}, clipped {clipped}, scalar {scalar}: {beyond} pixels off by more than {Levels} levels, at most {largest}");
            }
        }
    }

    [Fact]
    public void Sampling_half_a_pixel_off_would_be_caught()
    {
        using var raster = Painted(70, 53);
        var library = Draw(raster, Placing(7, 1.19f, 1.19f, 0, 0), clipped: false, byLibrary: true);

        // The shift moves the raster from 130.3 to 130.8 across, in device pixels, and leaves all
        // else as in the library's drawing.
        var (largest, beyond) = Compare(library, Draw(raster, Placing(7, 1.19f, 1.19f, 0, 0.5f), false, false));

        // Over 500 pixels must break the limit of which the test above allows one, so an error of
        // this size cannot pass there.
        Assert.True(largest > 20 && beyond > 500, $"{beyond} pixels off by more than {Levels} levels, at most {largest}");
    }

    [Fact]
    public void A_recorded_draw_plays_back_as_it_was_drawn()
    {
        using var raster = Painted(70, 53);
        var place = Placing(-11, 0.8f, 0.8f, 0, 0);
        var direct = Draw(raster, place, clipped: false, byLibrary: false);

        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Side, Side));
        canvas.SetMatrix(place);
        // Draw reports whether it did the drawing. Without this check a refusal would show only as
        // a difference in the pixels below.
        Assert.True(Resampler.Draw(canvas, raster, Destination(raster), paint: null));
        using var picture = recorder.EndRecording();

        using var surface = Ground();
        surface.Canvas.DrawPicture(picture);
        // Both sides come from the Resampler over the same ground, so no rounding is allowed for
        // and the bytes must match exactly.
        Assert.Equal(direct, Pixels(surface));
    }

    [Fact]
    public void A_sweep_frees_the_memory_kept_for_sizes_that_its_frame_did_not_use()
    {
        var pool = new Resampler.ScratchPool();
        var screens = pool.Rent(300_000);
        pool.Return(screens, 300_000);
        // Ends the frame that used the large block. Otherwise that block would count as used in
        // the frame that sweeps, and would stay.
        pool.EndFrame(sweep: false);

        // The frame after a screen closes samples the fight's parts in blocks of another size, and gives them back.
        var fights = pool.Rent(20_000);
        pool.Return(fights, 20_000);
        pool.EndFrame(sweep: true);

        // A request for 20,000 is kept as 32,768, the next power of two. The total holds that
        // block alone, so the one for 300,000 has gone.
        Assert.Equal(32 * 1024, pool.Kept);
        Assert.Equal(fights, pool.Rent(20_000));
        pool.Return(fights, 20_000);

        // Without a sweep nothing kept goes, used or not.
        pool.EndFrame(sweep: false);
        // The frame that ended just before had rented the block, while this one rents nothing, so
        // the two calls cover both cases.
        pool.EndFrame(sweep: false);
        Assert.Equal(32 * 1024, pool.Kept);
    }

    /// <summary>
    /// The large part, 300 texels wide, is drawn about 283 pixels across, so it runs past both
    /// sides of this square and is cut there.
    /// </summary>
    private const int Side = 260;

    /// <summary>
    /// Points go through these steps from the last to the first: scale, skew, turn, move. The shift
    /// is therefore in device pixels, whatever the scale and angle.
    /// </summary>
    private static SKMatrix Placing(float degrees, float scaleX, float scaleY, float skew, float shift) =>
        SKMatrix.CreateTranslation(130.3f + shift, 120.7f)
            .PreConcat(SKMatrix.CreateRotationDegrees(degrees))
            .PreConcat(SKMatrix.CreateSkew(skew, 0))
            .PreConcat(SKMatrix.CreateScale(scaleX, scaleY));

    /// <summary>
    /// A raster of 70 × 53 gets the box from (-31.5, -21.2) with a size of 63 × 47.7. Even a
    /// placing with scale 1 thus draws at nine tenths and has to sample.
    /// </summary>
    private static SKRect Destination(SKImage raster) =>
        SKRect.Create(-raster.Width * 0.45f, -raster.Height * 0.4f, raster.Width * 0.9f, raster.Height * 0.9f);

    private static byte[] Draw(SKImage raster, SKMatrix place, bool clipped, bool byLibrary, bool scalar = false)
    {
        using var surface = Ground();
        var canvas = surface.Canvas;
        if (clipped)
        {
            // A clip that cuts the raster, as a repainted rectangle of the fight does.
            canvas.ClipRect(SKRect.Create(118, 30, 60, 160));
        }

        // Set after the clip, which would otherwise be turned and scaled along with the raster. As
        // it is, the clip spans 118 to 178 across and 30 to 190 down on the device.
        canvas.SetMatrix(place);
        var destination = Destination(raster);
        if (byLibrary)
        {
            canvas.DrawImage(raster, destination, new SKSamplingOptions(SKFilterMode.Linear));
        }
        else
        {
            Resampler.Scalar = scalar;
            try
            {
                Assert.True(Resampler.Draw(canvas, raster, destination, paint: null));
            }
            finally
            {
                // Reset even when the assertion throws, since the setting is static and would
                // carry over into later draws.
                Resampler.Scalar = false;
            }
        }

        return Pixels(surface);
    }

    private static SKSurface Ground()
    {
        var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        // The fixed seed gives the same ground on each call, so two surfaces differ only by what
        // is drawn on them. The caller disposes of the surface.
        using var noise = SKShader.CreatePerlinNoiseFractalNoise(0.2f, 0.2f, 2, 3);
        using var ground = new SKPaint { Shader = noise };
        surface.Canvas.DrawPaint(ground);
        return surface;
    }

    private static byte[] Pixels(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    // Colours over the whole raster, up to its edges, where the pixels covered must match too, and a clear patch.
    private static SKImage Painted(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        canvas.Clear();
        using var noise = SKShader.CreatePerlinNoiseTurbulence(0.15f, 0.15f, 3, 7);
        using var paint = new SKPaint { Shader = noise };
        canvas.DrawRect(0, 0, width, height, paint);
        using var ink = new SKPaint { Color = new SKColor(200, 40, 90, 230), IsAntialias = true };
        canvas.DrawCircle(width * 0.6f, height * 0.5f, height * 0.3f, ink);
        using var hole = new SKPaint { BlendMode = SKBlendMode.Clear };
        canvas.DrawRect(width * 0.05f, height * 0.1f, width * 0.4f, height * 0.5f, hole);
        return surface.Snapshot();
    }

    /// <summary>
    /// Expects two arrays of equal length with four bytes to a pixel. Largest is the greatest
    /// difference in any channel, and Beyond counts pixels, not channels: one that is off by 1, 3,
    /// 0 and 5 has a worst of 5 and adds one.
    /// </summary>
    private static (int Largest, int Beyond) Compare(byte[] expected, byte[] actual)
    {
        var (largest, beyond) = (0, 0);
        for (var i = 0; i < expected.Length; i += 4)
        {
            var worst = 0;
            for (var channel = 0; channel < 4; channel++)
            {
                worst = Math.Max(worst, Math.Abs(expected[i + channel] - actual[i + channel]));
            }

            largest = Math.Max(largest, worst);
            beyond += worst > Levels ? 1 : 0;
        }

        return (largest, beyond);
    }
}
