using System.Numerics;

namespace Qingya.Game;

// Where and how large the figure is drawn. None of this moves its collider, so it never changes who is hit.
public sealed partial class ActorModel
{
    private const float ArrivalSeconds = 0.3f;
    private const float ArrivalDistance = 1.6f;
    private const float StepUpSeconds = 0.7f;

    private static readonly Vector3 RankStep = new(4.9f, 0, -0.4f);

    private double shownTime;
    private double stepUpTime = double.NegativeInfinity;
    private int rank;
    private float crowding = 1;

    /// <summary>How far it has come into view, 0 to 1.</summary>
    public float Arrival => ShareOf(ArrivalSeconds, shownTime);

    /// <summary>Where its feet are drawn.</summary>
    public Vector3 Footing =>
        Position
        + (RankStep * (rank + 1 - Ease.InOutSine(ShareOf(StepUpSeconds, stepUpTime))))
        + (Vector3.UnitX * MathF.Sign(Position.X) * ArrivalDistance * (1 - Ease.OutCubic(Arrival)));

    /// <summary>The top of its head above the ground, as drawn.</summary>
    public float Height => -Bounds.Top * DrawnSize;

    private float DrawnSize => size * crowding;

    /// <summary>Joins a wave. A large one is drawn smaller, so that it fits its half of the field.</summary>
    /// <param name="rank">How many share its spawn point and take the hits before it; it waits behind them.</param>
    /// <param name="waveSize">The monsters on the field.</param>
    public void LineUp(int rank, int waveSize)
    {
        this.rank = rank;
        stepUpTime = double.NegativeInfinity;
        crowding = waveSize switch
        {
            <= 3 => 1,
            4 => 0.92f,
            _ => 0.85f,
        };
    }

    /// <summary>Moves up one place, when the one in front of it has fallen.</summary>
    public void StepUp()
    {
        if (rank > 0)
        {
            rank--;
            stepUpTime = Time.Scaled;
        }
    }

    protected override void OnEnable() => shownTime = Time.Scaled;

    private static float ShareOf(float seconds, double since) => (float)Math.Min((Time.Scaled - since) / seconds, 1);
}
