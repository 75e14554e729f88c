namespace Qingya.Game;

/// <summary>The countdown to the buildings' next yield. It keeps itself up to date.</summary>
public sealed class MinuteClock : Row
{
    private readonly Bar bar = Bar(26).Named("m_timeTxt").Width(130);

    public MinuteClock()
    {
        Gap = 10;
        Padding = new Insets(16, 6, 8, 6);
        Skin = Theme.PillSkin;
        AlignX = AlignY = Align.Center;
        AddRange([Quiet("下次产出").OneLine(), bar]);
    }

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        bar.Fill = BuildManager.Instance.m_tiemr / Util.OneMininue;
        bar.Text = BuildManager.Instance.GetTimeStr();
    }
}
