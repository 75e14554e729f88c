using System.Security.Cryptography;

namespace Qingya.Server;

/// <summary>Salted hashes of passwords and passphrases, so that no database holds one in the clear.</summary>
internal static class Passphrase
{
    private const int SaltSize = 16;
    private const int HashSize = 32;

    // These secrets are a few characters long, which no work factor would save, and a whole shard waits for a hash.
    private const int Iterations = 1000;

    /// <summary>The salt, followed by the hash.</summary>
    public static byte[] Hash(string secret, byte[]? salt = null)
    {
        salt ??= RandomNumberGenerator.GetBytes(SaltSize);
        return [.. salt, .. Rfc2898DeriveBytes.Pbkdf2(secret, salt, Iterations, HashAlgorithmName.SHA256, HashSize)];
    }

    public static bool Matches(string secret, byte[] stored) =>
        CryptographicOperations.FixedTimeEquals(Hash(secret, stored[..SaltSize]), stored);
}
