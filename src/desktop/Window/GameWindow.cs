using System.Numerics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Qingya.Desktop;

/// <summary>The resizable native window. It shows the stage as large as fits, centred.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfScreen = 0.9f;

    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private const SDL_WindowFlags Unseen =
        SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    private readonly IPresenter presenter;

    // The scale of the stage in the last frame shown, none before the first.
    private float drawnScale;

    private GameWindow(SDL_Window* handle, IPresenter presenter)
    {
        Handle = handle;
        this.presenter = presenter;
        SDL_SetWindowMinimumSize(handle, 270, 480);

        // An idle game is watched for long stretches without a key pressed, whichever presenter draws it.
        SDL_DisableScreenSaver();
    }

    public SDL_Window* Handle { get; }

    public bool IsVisible => (SDL_GetWindowFlags(Handle) & Unseen) == 0;

    /// <summary>From the stage's design pixels to the window's coordinates.</summary>
    public SKMatrix StageToWindow
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return Fit(width, height);
        }
    }

    /// <summary>How many of the window's pixels a design pixel of the stage takes, as the next frame draws it.</summary>
    public float StageScale
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return Fit(width, height).ScaleX;
        }
    }

    /// <summary>What draws the frames, as the log names it.</summary>
    public string Presenter => presenter.Name;

    /// <summary>Opens the window, on OpenGL or drawn in software as asked; where OpenGL cannot be had, in software.</summary>
    public static GameWindow Open(string title, Renderer renderer = Renderer.Auto)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new StartupException("There is no display to open a window on.");
        }

        if (renderer == Renderer.Gl || (renderer == Renderer.Auto && DirectRendering.MayBeOffered()))
        {
            GlContext.AskForContext();
            var gl = Create(title, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (gl is not null && GlPresenter.TryCreate(gl, acceptsEmulated: renderer == Renderer.Gl) is { } presenter)
            {
                return new GameWindow(gl, presenter);
            }

            // Emulated OpenGL keeps a thread for each core (about 30 here) until the display is closed, which a game that
            // now draws in software would carry to its end. Its libraries stay loaded, though.
            SDL_DestroyWindow(gl);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            {
                throw new StartupException("There is no display to open a window on.");
            }
        }

        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
        var handle = Create(title, Flags);
        return handle is null
            ? throw new StartupException($"Could not open a window: {SDL_GetError()}")
            : new GameWindow(handle, new SoftwarePresenter(handle));
    }

    /// <summary>Shows one frame, drawn whole in the window's own pixels, of the size given.</summary>
    public void Present(Action<SKCanvas, SKSizeI> draw) => presenter.Present((canvas, size, _) =>
    {
        draw(canvas, size);
        return null;
    });

    /// <summary>Shows the stage, drawing again only what changed where the window still holds the last frame.</summary>
    /// <returns>The rectangles of the window's pixels that were drawn.</returns>
    public IReadOnlyList<SKRectI> Present(Stage stage)
    {
        IReadOnlyList<SKRectI> drawn = [];
        stage.Drawing = presenter.Drawing;
        presenter.Present((canvas, size, kept) =>
        {
            var fit = Fit(size.Width, size.Height);

            // A resized window draws every picture at a new size, and the rasters of the old one would stay until the
            // budget pushed them out: 9 MiB of them at a day-3 fight.
            if (drawnScale != 0 && fit.ScaleX != drawnScale)
            {
                stage.SweepPicturesAfterNextPaint();
            }

            drawnScale = fit.ScaleX;
            canvas.SetMatrix(fit);
            return drawn = stage.PaintOver(canvas, Theme.Well, kept);
        });
        return drawn;
    }

    /// <summary>Shows the next frame whole, since the system may have lost what the window showed.</summary>
    public void Exposed() => presenter.Exposed();

    public Vector2 ToStage(float x, float y)
    {
        var point = StageToWindow.Invert().MapPoint(x, y);
        return new Vector2(point.X, point.Y);
    }

    public void Dispose()
    {
        presenter.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static SDL_Window* Create(string title, SDL_WindowFlags flags)
    {
        SDL_Rect screen;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &screen)
            ? Math.Min(Stage.DesignHeight, screen.h * ShareOfScreen)
            : Stage.DesignHeight;
        return SDL_CreateWindow(title, (int)(height * Stage.DesignWidth / Stage.DesignHeight), (int)height, flags);
    }

    private static SKMatrix Fit(int width, int height)
    {
        var scale = Math.Min(width / Stage.DesignWidth, height / Stage.DesignHeight);
        return SKMatrix.CreateScaleTranslation(
            scale,
            scale,
            MathF.Round((width - (Stage.DesignWidth * scale)) / 2),
            MathF.Round((height - (Stage.DesignHeight * scale)) / 2));
    }
}
