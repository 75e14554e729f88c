namespace Qingya.Tests.Core;

public sealed class SaveCipherTests
{
    /// <summary>
    /// The saves are enciphered by the game's own cipher and read back by the library's: every length around the
    /// block's size, where the padding changes, and texts of many blocks with multi-byte characters among them. A
    /// single wrong byte anywhere garbles its block and the padding, and the library refuses or reads another text.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(64)]
    [InlineData(4097)]
    [InlineData(100_000)]
    public void The_library_reads_back_what_the_games_cipher_wrote(int length)
    {
        var random = new Random(length);
        var text = new string([.. Enumerable.Range(0, length).Select(_ => random.Next(4) == 0 ? '青' : (char)random.Next(32, 127))]);
        var password = $"password {length}";

        foreach (var _ in Enumerable.Range(0, 4))
        {
            Assert.Equal(text, SaveCipher.Decode(SaveCipher.Encode(text, password), password));
        }
    }
}
