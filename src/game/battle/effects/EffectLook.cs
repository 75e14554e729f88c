using System.Xml.Linq;
using SkiaSharp;

namespace Qingya.Game;

/// <summary>What a projectile leaves behind it.</summary>
public enum TrailKind
{
    /// <summary>A clean ribbon of light, and rays where it hits.</summary>
    Streak,

    /// <summary>Motes that rise, as of fire or poison.</summary>
    Embers,

    /// <summary>Bits that fall, as of rock, ice or water.</summary>
    Shards,
}

/// <summary>
/// How one attack effect looks: a drawing that points right, whose root element states its <c>data-glow</c> colour,
/// its <c>data-trail</c> and, if it turns in flight, its <c>data-spin</c> in degrees a second.
/// </summary>
public sealed record EffectLook(Sprite? Sprite, SKColor Colour, TrailKind Trail, float Spin)
{
    public const string Folder = "Prefab/技能模型/";

    public ParticleStyle Burst { get; } = Trail switch
    {
        TrailKind.Embers => new(Colour, Count: 14, Reach: 2, Seconds: 0.5f) { Fall = -1 },
        TrailKind.Shards => new(Colour, Count: 12, Reach: 2, Seconds: 0.5f) { Fall = 1.4f },
        _ => new(Colour, Count: 10, Reach: 1.4f, Seconds: 0.35f) { Fall = 0, Rays = true },
    };

    public static EffectLook Load(string name)
    {
        var path = Folder + name;
        var root = Resources.Store.ReadSvg(path) is { } svg ? XElement.Parse(svg) : null;
        return new EffectLook(
            Resources.LoadSprite(path),
            SKColor.Parse((string?)root?.Attribute("data-glow") ?? "#ffffff"),
            Enum.Parse<TrailKind>((string?)root?.Attribute("data-trail") ?? "streak", ignoreCase: true),
            (float?)root?.Attribute("data-spin") ?? 0);
    }
}
