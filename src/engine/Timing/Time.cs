namespace Qingya.Engine;

/// <summary>Which time a timed call counts in.</summary>
public enum Clock
{
    /// <summary>Game time, which follows <see cref="Time.Scale"/>.</summary>
    Scaled,

    /// <summary>Real time since start-up.</summary>
    Real,
}

/// <summary>The current game's frame clock, in seconds.</summary>
public static class Time
{
    /// <summary>The scaled time between two fixed steps.</summary>
    public const float FixedDelta = 0.02f;

    /// <summary>The scaled length of this frame.</summary>
    public static float Delta => Runtime.Current.Clock.Delta;

    /// <summary>The length of this frame before scaling.</summary>
    public static float UnscaledDelta => Runtime.Current.Clock.UnscaledDelta;

    /// <summary>Scaled time since start-up.</summary>
    public static double Scaled => Runtime.Current.Clock.Scaled;

    /// <summary>Real time since start-up; always above 0, so that 0 can stand for "never".</summary>
    public static double Real => Runtime.Current.Clock.Real;

    public static long FrameCount => Runtime.Current.Clock.FrameCount;

    public static float Scale
    {
        get => Runtime.Current.Clock.Scale;
        set => Runtime.Current.Clock.Scale = value;
    }
}

/// <summary>The state behind <see cref="Time"/>.</summary>
internal sealed class FrameClock
{
    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Scaled { get; private set; }

    public double Real { get; private set; } = 0.001;

    public long FrameCount { get; private set; }

    public double Now(Clock clock) => clock == Clock.Real ? Real : Scaled;

    public void Advance(double realSeconds, float longestFrame)
    {
        FrameCount++;
        Real += realSeconds;
        UnscaledDelta = Math.Min((float)realSeconds, longestFrame);
        Delta = UnscaledDelta * Scale;
        Scaled += Delta;
    }
}
