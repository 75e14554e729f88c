/*
 * Draws one gallery family per case at half scale without a folder, and fails with the joined list
 * of faults that Take left in Faults.
 */
using Qingya.Tool;

namespace Qingya.Tests.Tools;

public sealed class GalleryTests
{
    public static TheoryData<Type> Families => [.. Gallery.Families];

    [Theory]
    [Trait("Category", "Slow")]
    [MemberData(nameof(Families))]
    public void Every_screen_draws_with_nothing_cut_raw_or_spilling(Type family)
    {
        var gallery = new Gallery(folder: null, scale: 0.5f);

        gallery.Take(family);

        Assert.True(gallery.Faults.Count == 0, string.Join('\n', gallery.Faults));
    }
}
