/*
 * Counts frames from a stored starting point and, once a second has passed, shows their rate and
 * starts again.
 */
namespace Qingya.Game;

/// <summary>Shows the frame rate, measured over each second of real time.</summary>
public sealed class FPSUtils : Widget
{
    private const float m_UpdateInterval = 1;

    private readonly Label m_tex;
    private (double Time, long Frame) measuredFrom;

    public FPSUtils() => m_tex = Add(Caption("fps:0"));

    public float m_FPS { get; private set; }

    protected override void OnEnable() => measuredFrom = (Time.Real, Time.FrameCount);

    protected override void Update()
    {
        var seconds = Time.Real - measuredFrom.Time;
        if (seconds >= m_UpdateInterval)
        {
            // Divides by the time really passed, since an update may come late: 90 frames in 1.5
            // seconds give 60.
            m_FPS = (float)((Time.FrameCount - measuredFrom.Frame) / seconds);
            m_tex.Text = $"fps:{(int)m_FPS}";
            measuredFrom = (Time.Real, Time.FrameCount);
        }
    }
}
