namespace Qingya.Game;

/// <summary>The odds of the ten qualities at one forge level.</summary>
internal sealed class OddsList(string heading) : Column
{
    public void Show(int level)
    {
        Gap = 4;
        ReplaceChildren(
        [
            Title($"{heading} {level}级", 24).Centered(),
            .. Enumerable.Range(0, NewEquipManager.Qualities).Select(quality => Line(quality, level)),
        ]);
    }

    private static Row Line(int quality, int level)
    {
        // The plainest quality's tint is solid white, which no text could be read on.
        var tint = Util.GetColorByEquipQuality(quality).WithAlpha(Util.GetColorByEquipQuality(1).Alpha);
        var odds = Util.GetEquipRate(quality, level);
        return Row(Caption(Util.GetQualityNameByQuliaty(quality)).Width(92), Spacer(), Caption(ForgeLook.Percent(odds)))
            .Height(33)
            .Pad(6, 0, 16, 0)
            .Skinned(new BoxSkin(tint) { Radius = 8 })
            .With(line => line.Opacity = odds > 0 ? 1 : 0.55f);
    }
}
