namespace Qingya.Tool;

/// <summary>What one line of the bench's table says: a figure, and whether it is within its budget.</summary>
internal interface IMeasured
{
    bool WithinBudget { get; }
}

/// <summary>A figure beside its floor, measured in the same run; the budget is a multiple of the floor.</summary>
/// <param name="AtLeast">The figure must reach the budget rather than stay under it.</param>
internal sealed record Figure(string Name, double Value, double Floor, string FloorName, double Times, string Unit,
    bool AtLeast = false) : IMeasured
{
    public double Budget => Floor * Times;

    public bool WithinBudget => AtLeast ? Value >= Budget : Value <= Budget;

    public override string ToString() =>
        $"{(WithinBudget ? "ok  " : "OVER")} {Name}: {Value:0.###} {Unit} "
        + $"(floor, {FloorName}: {Floor:0.###} {Unit}; budget {(AtLeast ? "≥" : "≤")} {Times:0.##} × floor = {Budget:0.###} {Unit})";
}
