namespace Qingya.Engine;

/// <summary>How a still picture of a figure is framed.</summary>
internal enum FigureFraming
{
    Square,
    Portrait,
    Head,
}

/// <summary>What the emblem of a figure's path selects: a stage, the size it is drawn at, and a framing.</summary>
internal readonly record struct FigureForm(int Stage, float Scale, FigureFraming Framing = FigureFraming.Square)
{
    public static FigureForm? Parse(string? emblem) => emblem switch
    {
        null or "1" => new(1, 1),
        "2" => new(2, 1.15f),
        "3" => new(3, 1.3f),
        "王" => new(2, 1.3f),
        "立绘" => new(1, 1, FigureFraming.Portrait),
        "头像" => new(1, 1, FigureFraming.Head),
        _ => null,
    };
}
