using SkiaSharp;

namespace Qingya.Game;

// Picture paths here are under "Texture/", as the tables give them.
public static partial class Kit
{
    /// <summary>
    /// A picture at its own size unless one is set. Without a path it is empty until it is shown one.
    /// </summary>
    public static Picture Picture(string? path = null) => path is null ? new Picture() : new Picture().Show(path);

    public static Picture Icon(string? path, float size = 64) => Picture(path).Size(size);

    /// <summary>A round picture in a gold rim, as for a head.</summary>
    public static Picture Portrait(string? path, float size = 88) =>
        Icon(path, size).Pad(3).Skinned(Theme.DiscSkin).With(picture => picture.Radius = BoxSkin.Pill);

    /// <summary>A screen's subject picture across its width, cropped to a height, with anything laid over it.</summary>
    public static Widget Banner(string path, float height, params IEnumerable<Widget> over) =>
        Stack(
            Picture(path).Named("subject").Height(height).With(picture =>
            {
                picture.Fit = PictureFit.Cover;
                picture.Radius = 12;
            }),
            Stack(over).Pad(Spacing).Skinned(new BoxSkin(SKColors.Empty) { Radius = 12, Border = Theme.Trim }))
        .Height(height);

    /// <summary>Crops a banner's picture from the top only, for a subject that stands on its lower edge.</summary>
    public static Widget KeepingBottom(this Widget banner) =>
        banner.With(it => it.Descendants<Picture>().First(picture => picture.Name == "subject").Focus = new SKPoint(0.5f, 1));

    /// <summary>One of the fight's landscapes as a banner, with anything laid over it.</summary>
    public static Widget SceneBanner(string landscape, float height, params IEnumerable<Widget> over) =>
        Stack(new[] { "sky", "far", "mid", "ground" }.Select(layer => Banner($"场景/{landscape}/{layer}", height)))
            .Holding(over);

    public static Picture Show(this Picture picture, string path) =>
        picture.With(it => it.Sprite = Resources.LoadSprite("Texture/" + path));

    /// <summary>An empty cell, to be shown an item, a pet or a skill later.</summary>
    public static ItemCell Cell(float size = 96) => new(size);

    /// <summary>An item in its quality frame with its name under it; a click tells what it is.</summary>
    public static ItemCell Item(int itemId, long? count = null, float size = 96) => Cell(size).ShowItem(itemId, count);

    /// <summary>Items side by side, as a reward preview.</summary>
    public static Row Items(IEnumerable<(int ItemId, long Count)> items, float size = 84) =>
        Row(items.Select(item => Item(item.ItemId, item.Count, size))).Justify(Justify.Center).Across(Align.Start);

    /// <summary>
    /// A cost as held against needed, kept up to date. Fill it with <see cref="CostRow.Show(int, long)"/>.
    /// </summary>
    public static CostRow Cost() => new();

    /// <summary>How much of an item the player holds, kept up to date.</summary>
    public static Holding Wallet(int itemId) => new(itemId, needed: null);

    public static Holding Wallet(BagItemType item) => Wallet((int)item);

    /// <summary>A progress bar; tall enough, it carries a text.</summary>
    public static Bar Bar(float height = 30, BoxSkin? fill = null) => new(height, fill ?? Theme.JadeSkin);

    /// <summary>A row of five stars of which some are lit.</summary>
    public static Row Stars(int lit, float size = 26) =>
        Row(Enumerable.Range(0, 5).Select(i => Icon(i < lit ? "标记/星" : "标记/空星", size))).Gap(0);
}
