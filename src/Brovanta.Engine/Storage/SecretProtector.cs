using System.Security.Cryptography;
using System.Text;

namespace Brovanta.Engine.Storage;

/// <summary>
/// Encrypts secrets for storing, with AES-GCM under a key file that only the user can read. A key file that is not a key is
/// kept aside and a new key made, so the secrets it sealed read as lost, never as something else.
/// </summary>
public sealed class SecretProtector
{
    private const string FileName = "secrets.key";
    private const int KeySize = 32, NonceSize = 12, TagSize = 16;

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    private readonly Lazy<byte[]> key;
    private readonly ILogger log;

    public SecretProtector(string directory, ILogger log)
    {
        this.log = log;
        key = new(() => LoadOrCreateKey(Path.Combine(directory, FileName)));
    }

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

    private byte[] LoadOrCreateKey(string path)
    {
        if (!File.Exists(path)) return CreateKey(path);

        byte[] stored;
        try
        {
            stored = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return ReplaceKey(path, $"cannot be read ({exception.Message})");
        }

        if (stored.Length != KeySize) return ReplaceKey(path, $"holds {stored.Length} bytes instead of {KeySize}");
        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & Others) != 0)
        {
            File.SetUnixFileMode(path, OwnerOnly);
            log.LogWarning("The key of the stored secrets could be used by other users of this machine; now only its owner can.");
        }

        return stored;
    }

    private byte[] ReplaceKey(string path, string reason)
    {
        try
        {
            log.LogWarning("The key of the stored secrets {Reason}. It was moved to {Path}, and the secrets it sealed are lost.",
                reason, DamagedFile.MoveAside(path));
            return CreateKey(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.LogError("The key of the stored secrets cannot be replaced ({Reason}): secrets are kept for this run only.", exception.Message);
            return RandomNumberGenerator.GetBytes(KeySize);
        }
    }

    private static byte[] CreateKey(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        var created = RandomNumberGenerator.GetBytes(KeySize);
        using var file = new FileStream(path, options);
        file.Write(created);
        file.Flush(flushToDisk: true);
        return created;
    }
}
