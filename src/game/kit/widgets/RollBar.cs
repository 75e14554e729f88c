namespace Qingya.Game;

/// <summary>A rolled bonus: its name, and a bar of the roll against the best one possible.</summary>
public sealed class RollBar : Row
{
    public RollBar(string name, float value, float most)
    {
        Name = name;
        Gap = 8;
        var bar = Bar(28, Theme.JadeSkin).Named("slider").Grow();
        bar.Fill = value / most;
        bar.Text = $"{value:0.0}%({Util.FloatText(most)})";
        AddRange([Quiet(name).OneLine().Width(130), bar]);
    }
}
