using System.Security.Cryptography;
using System.Text;

namespace Brovanta.Engine.Storage;

/// <summary>Encrypts secrets for storing, with AES-GCM under a key file that only the user can read.</summary>
public sealed class SecretProtector(string directory)
{
    private const int KeySize = 32, NonceSize = 12, TagSize = 16;

    private readonly Lazy<byte[]> key = new(() => LoadOrCreateKey(Path.Combine(directory, "secrets.key")));

    public string Protect(string clear)
    {
        var text = Encoding.UTF8.GetBytes(clear);
        var sealedBytes = new byte[NonceSize + TagSize + text.Length];
        var nonce = sealedBytes.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var cipher = new AesGcm(key.Value, TagSize);
        cipher.Encrypt(nonce, text, sealedBytes.AsSpan(NonceSize + TagSize), sealedBytes.AsSpan(NonceSize, TagSize));
        return Convert.ToBase64String(sealedBytes);
    }

    /// <summary>The secret, or null when the text is damaged or was made under another key.</summary>
    public string? Unprotect(string stored)
    {
        var bytes = new byte[stored.Length];
        if (!Convert.TryFromBase64String(stored, bytes, out var length) || length < NonceSize + TagSize) return null;

        try
        {
            var text = new byte[length - NonceSize - TagSize];
            using var cipher = new AesGcm(key.Value, TagSize);
            cipher.Decrypt(
                bytes.AsSpan(0, NonceSize), bytes.AsSpan(NonceSize + TagSize, text.Length), bytes.AsSpan(NonceSize, TagSize), text);
            return Encoding.UTF8.GetString(text);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    private static byte[] LoadOrCreateKey(string path)
    {
        if (File.Exists(path) && File.ReadAllBytes(path) is { Length: KeySize } stored) return stored;

        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var created = RandomNumberGenerator.GetBytes(KeySize);
        using var file = new FileStream(path, options);
        file.Write(created);
        file.Flush(flushToDisk: true);
        return created;
    }
}
