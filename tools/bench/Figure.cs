namespace Qingya.Tool;

/// <summary>What one line of the bench's table says: a figure, and whether it is within its budget.</summary>
internal interface IMeasured
{
    bool WithinBudget { get; }
}

/// <summary>A figure beside its floor, measured in the same run; the budget is a multiple of the floor.</summary>
/// <param name="AtLeast">The figure must reach the budget rather than stay under it.</param>
/// <param name="PrintedOnly">The figure is shown beside its budget, which it is not held to.</param>
/// <param name="Spread">How far the figure's multiple of its floor ranged over the watches it was taken from.</param>
internal sealed record Figure(string Name, double Value, double Floor, string FloorName, double Times, string Unit,
    bool AtLeast = false, bool PrintedOnly = false, string? Spread = null) : IMeasured
{
    public double Budget => Floor * Times;

    public bool MeetsBudget => AtLeast ? Value >= Budget : Value <= Budget;

    public bool WithinBudget => PrintedOnly || MeetsBudget;

    public override string ToString() =>
        $"{(PrintedOnly ? "info" : MeetsBudget ? "ok  " : "OVER")} {Name}: {Value:0.###} {Unit} = {Value / Floor:0.00} × "
        + (Spread is null ? "" : $"({Spread}) ")
        + $"(floor, {FloorName}: {Floor:0.###} {Unit}; budget {(AtLeast ? "≥" : "≤")} {Times:0.##} × floor = {Budget:0.###} {Unit}"
        + $"{(PrintedOnly ? (MeetsBudget ? ", would be met" : ", would not be met") : "")})";
}
