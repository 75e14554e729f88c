/*
 * Checks which content folder ContentFolder.Find settles on for a program folder, using empty
 * folders under a temporary root that Dispose deletes after each case.
 */
namespace Qingya.Tests.Config;

public sealed class ContentFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("qingya-content-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("checkout/package", "checkout/package/content")]
    [InlineData("checkout/artifacts/bin", "checkout/content")]
    [InlineData("checkout/stray", "checkout/content")]
    public void The_nearest_content_folder_in_or_above_the_program_is_the_one(string program, string expected)
    {
        // checkout/package has its own content/Texture and is answered with it, while
        // checkout/artifacts/bin has none, so its search climbs two levels to checkout.
        foreach (var folder in new[] { "checkout/content/Texture", "checkout/package/content/Texture", "checkout/artifacts/bin" })
        {
            Directory.CreateDirectory(Path.Combine(root, folder));
        }

        // A folder named content without the art in it is not the game's.
        Directory.CreateDirectory(Path.Combine(root, "checkout/stray/content"));

        Assert.Equal(Path.Combine(root, expected), ContentFolder.Find(Path.Combine(root, program)));
    }
}
