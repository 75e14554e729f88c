using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Qingya.Game;

/// <summary>
/// The encoding of the save files: Base64 of salt, IV and Rijndael-256 ciphertext. Every parameter here is part of
/// the file format; changing one locks players out of their saves.
/// </summary>
public static class SaveCipher
{
    // Salt, IV, key and cipher block are all of this size. AES has only a 128-bit block, hence the library.
    private const int Size = 32;
    private const int Iterations = 1000;

    public static string Encode(string text, string password)
    {
        var salt = RandomNumberGenerator.GetBytes(Size);
        var iv = RandomNumberGenerator.GetBytes(Size);
        var body = Cipher(encrypt: true, password, salt, iv).DoFinal(Encoding.UTF8.GetBytes(text));
        return Convert.ToBase64String([.. salt, .. iv, .. body]);
    }

    /// <summary>Throws when the text is damaged or was encoded with another password.</summary>
    public static string Decode(string encoded, string password)
    {
        var bytes = Convert.FromBase64String(encoded);
        if (bytes.Length < 3 * Size)
        {
            throw new InvalidDataException("The file is too short to hold a salt, an IV and one block.");
        }

        var cipher = Cipher(encrypt: false, password, bytes[..Size], bytes[Size..(2 * Size)]);
        return Encoding.UTF8.GetString(cipher.DoFinal(bytes[(2 * Size)..]));
    }

    private static PaddedBufferedBlockCipher Cipher(bool encrypt, string password, byte[] salt, byte[] iv)
    {
        var key = Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA1, Size);
        var blocks = new CbcBlockCipher(new RijndaelEngine(blockBits: Size * 8));
        var cipher = new PaddedBufferedBlockCipher(blocks, new Pkcs7Padding());
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(key), iv));
        return cipher;
    }
}
