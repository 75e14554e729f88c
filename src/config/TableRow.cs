namespace Qingya.Config;

/// <summary>A record read from a table file: a row, or a record nested in one.</summary>
public abstract class BeanBase;

/// <summary>A row of a table. Rows are shared by every reader, so nobody writes to their arrays.</summary>
public abstract class TableRow(JsonRow row) : BeanBase
{
    public int Id { get; } = row.Int("id");
}

/// <summary>Two numbers that belong together, such as a value and its weight or the ends of a span.</summary>
public readonly record struct FloatPair(float x, float y);
