/*
 * Gives each test a Runtime of its own with a log that is kept, and helpers that show widgets,
 * click and run frames; a fault left in the log when the test ends fails it.
 */
using System.Numerics;

namespace Qingya.Tests.Engine;

/// <summary>Base of the tests that need a runtime but no game.</summary>
public abstract class BareEngine : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this is the context from before the
    /// Runtime was made.
    /// </summary>
    private readonly SynchronizationContext? callersContext = SynchronizationContext.Current;

    protected BareEngine() => Runtime = new Runtime(new EngineHost(TestGame.Content) { Logger = Log });

    protected TestLog Log { get; } = new();

    protected Runtime Runtime { get; }

    protected static Stage Stage => Stage.Current;

    public void Dispose()
    {
        // Put back first, since the assertion below may throw.
        SynchronizationContext.SetSynchronizationContext(callersContext);
        Assert.Empty(Log.TakeFaults());
    }

    protected static T Show<T>(T widget)
        where T : Widget
    {
        Stage.UILayer.Add(widget);
        // Laid out at once, so that Middle can be used without running a frame.
        Stage.LayOut();
        return widget;
    }

    protected static Vector2 Middle(Widget widget) => new(widget.StageBox.MidX, widget.StageBox.MidY);

    protected static void Click(Vector2 point)
    {
        Stage.PointerDown(point);
        Stage.PointerUp(point);
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Frame();
        }
    }
}
