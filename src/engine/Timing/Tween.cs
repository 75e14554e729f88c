namespace Qingya.Engine;

/// <summary>A change spread over scaled time; see <see cref="Node.Tween"/>.</summary>
public sealed class Tween(Node owner, float seconds, Action<float> apply, Func<float, float> ease)
{
    private float elapsed;
    private bool stopped;
    private Action? completed;

    public bool IsRunning => !stopped && !owner.IsDestroyed;

    /// <summary>Adds an action for when the tween reaches its end. A stopped tween never does.</summary>
    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    public void Stop() => stopped = true;

    internal void Advance(float delta)
    {
        elapsed += delta;
        stopped = elapsed >= seconds;
        apply(ease(stopped ? 1 : elapsed / seconds));
        if (elapsed >= seconds)
        {
            completed?.Invoke();
        }
    }
}

/// <summary>Runs a runtime's tweens.</summary>
internal sealed class Tweens(Runtime runtime)
{
    private readonly List<Tween> running = [];

    public Tween Start(Tween tween)
    {
        running.Add(tween);
        return tween;
    }

    public void Advance(float delta)
    {
        var count = running.Count;
        for (var i = 0; i < count && !runtime.HasQuit; i++)
        {
            if (running[i].IsRunning)
            {
                runtime.Guard((Tween: running[i], Delta: delta), static step => step.Tween.Advance(step.Delta));
            }
        }

        running.RemoveAll(static tween => !tween.IsRunning);
    }
}
