using SkiaSharp;

namespace Qingya.Game;

/// <summary>A stage's button on the map: the creature that lives there, over the stage's name.</summary>
public sealed class MapUnit : Button
{
    public const float DiscSize = 104;

    public readonly int m_mapId;

    private readonly Widget mark;
    private readonly bool isImmortal;

    public MapUnit(int mapId, Action<int> onClick)
    {
        var map = Cfg.Instance.Map.Get(m_mapId = mapId);
        var type = (MapType)map.Maptype;
        isImmortal = type == MapType.XianJie;
        var creature = Scenery.PictureOf(type is MapType.Normal or MapType.YaoJie ? map.MonsterId : map.BoosId);
        Name = map.Name;
        mark = (isImmortal ? Badge("未通关").Named("unlock") : Badge("当前").Named("cur")).At(Anchor.Top, y: -10);
        AddRange([Marker(Picture().With(picture => picture.Sprite = creature).Pad(9), map.Name), mark]);
        Clicked += () => onClick(mapId);
    }

    /// <summary>Whether the fight is on any floor of this stage's area.</summary>
    public bool IsCurrent => MapIds.AreaOf(m_mapId) == MapIds.AreaOf(MapMgr.Instance.mapID);

    /// <summary>A picture on a paper disc with a name under it.</summary>
    public static Column Marker(Picture picture, string name) =>
        Column(
            picture.Size(DiscSize).Skinned(Theme.DiscSkin with
            {
                Top = new SKColor(0xFFF3ECD6),
                Bottom = new SKColor(0xFF9CBFA4),
                Border = Theme.Trim,
                BorderWidth = 4,
                HasShadow = true,
            }),
            Pill(name).Named("Text").Pad(16, 3).With(label => label.FontSize = 22))
        .Named("map")
        .Gap(-12);

    public void Refresh()
    {
        var progress = BigMapMgr.Instance;
        Active = progress.IsUnlock(m_mapId);
        mark.Active = isImmortal ? !progress.IsUnlockContainMap(m_mapId) : IsCurrent;
    }
}
