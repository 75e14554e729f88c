using SkiaSharp;

namespace Qingya.Game;

/// <summary>The equipped martial skills, each darkened for the share of its cool-down that is left.</summary>
public sealed class SkillDials : Row
{
    private const int Slots = 4;

    private readonly SkillDial[] dials = [.. Enumerable.Range(0, Slots).Select(_ => new SkillDial())];

    public SkillDials()
    {
        Gap = 6;
        AddRange(dials);
    }

    public void RefreshSkillTimer()
    {
        using var equipped = SkillMgr.Instance.m_equipSkill.Keys.GetEnumerator();
        foreach (var dial in dials)
        {
            dial.Show(equipped.MoveNext() ? Util.GetWuJiByLv(equipped.Current) : null);
        }
    }
}

/// <summary>One slot of <see cref="SkillDials"/>.</summary>
public sealed class SkillDial : Widget
{
    private static readonly BoxSkin EmptySkin = Theme.DiscSkin with { Border = Theme.Jade };

    private readonly Picture icon = Picture().Named("icon").Hidden();
    private readonly Label seconds = Caption(size: 23).Named("num");
    private cfg.item.NewSkillCfg? shown;

    public SkillDial()
    {
        Width = Height = 58;
        Skin = EmptySkin;

        // The shade and the seconds change in every frame of a cool-down, and all of them lie inside the disc: so
        // only the disc is drawn again, not the room a shadow could take round it.
        Clips = true;
        AddRange([icon, new Painter(DrawShade, () => Fill).Named("time").Pad(3), seconds]);
    }

    /// <summary>The share of the cool-down that is left.</summary>
    public float Fill { get; private set; }

    public void Show(cfg.item.NewSkillCfg? skill)
    {
        icon.Active = skill is not null;
        if (skill is not null && skill != shown)
        {
            icon.Sprite = Util.GetIcon(skill.Icon);
        }

        shown = skill;
        var left = skill is null ? 0 : SkillMgr.Instance.m_skillTimer.GetValueOrDefault(skill.Id);
        seconds.Text = left > 0 ? $"{left:f1}" : "";
        Fill = left > 0 ? left / skill!.SkillCD : 0;
    }

    private void DrawShade(SKCanvas canvas, SKRect box) =>
        canvas.DrawArc(box, -90, -360 * Fill, useCenter: true, Brush.Fill(SKColors.Black.WithAlpha(170)));
}
