using System.Security.Cryptography;
using System.Text;

namespace Brovanta.Engine.Storage;

/// <summary>
/// Encrypts secrets for storing, with AES-GCM under a key file that only the user can read. A key file that is not a key is
/// kept aside and a new key made, so the secrets it sealed read as lost, never as something else. A key file that cannot be
/// read, or made, leaves the secrets unavailable for the run: what it sealed stays stored, to be read once the key can be.
/// </summary>
public sealed class SecretProtector
{
    private const string FileName = "secrets.key";
    private const int KeySize = 32, NonceSize = 12, TagSize = 16;

    private const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    private readonly Lazy<byte[]?> loaded;
    private readonly DataFolder folder;
    private readonly ILogger log;

    public SecretProtector(DataFolder folder, ILogger log)
    {
        (this.folder, this.log) = (folder, log);
        loaded = new(LoadOrCreateKey);
    }

    /// <summary>Whether secrets can be sealed and unsealed in this run. While not, nothing sealed is lost: it is only unread.</summary>
    public bool IsAvailable => loaded.Value is not null;

    /// <exception cref="IOException">The key is not available.</exception>
    public string Protect(string clear)
    {
        var key = loaded.Value ?? throw new IOException("The key of the stored secrets cannot be read, so no secret can be stored.");
        var text = Encoding.UTF8.GetBytes(clear);
        var sealedBytes = new byte[NonceSize + TagSize + text.Length];
        var nonce = sealedBytes.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var cipher = new AesGcm(key, TagSize);
        cipher.Encrypt(nonce, text, sealedBytes.AsSpan(NonceSize + TagSize), sealedBytes.AsSpan(NonceSize, TagSize));
        return Convert.ToBase64String(sealedBytes);
    }

    /// <summary>The secret, or null when the text is damaged or was made under another key, or the key is not available.</summary>
    public string? Unprotect(string stored)
    {
        var bytes = new byte[stored.Length];
        if (loaded.Value is not { } key
            || !Convert.TryFromBase64String(stored, bytes, out var length) || length < NonceSize + TagSize) return null;

        try
        {
            var text = new byte[length - NonceSize - TagSize];
            using var cipher = new AesGcm(key, TagSize);
            cipher.Decrypt(
                bytes.AsSpan(0, NonceSize), bytes.AsSpan(NonceSize + TagSize, text.Length), bytes.AsSpan(NonceSize, TagSize), text);
            return Encoding.UTF8.GetString(text);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    private byte[]? LoadOrCreateKey()
    {
        byte[]? stored;
        try
        {
            // A link in the key's place is set aside by the read, and reads as no key.
            stored = folder.Read(FileName, KeySize);
        }
        catch (DataFolder.TooLargeException)
        {
            return ReplaceKey("holds more bytes than a key");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.LogError("The key of the stored secrets cannot be read ({Reason}). It is left as it is, and the secrets that it seals "
                + "are not used until it can be read.", exception.Message);
            return null;
        }

        if (stored is null) return CreateKey();
        if (stored.Length != KeySize) return ReplaceKey($"holds {stored.Length} bytes instead of {KeySize}");
        if ((folder.ModeOf(FileName) & Others) is not (null or 0))
        {
            try
            {
                folder.Replace(FileName, stored, ownerOnly: true);
                log.LogWarning("The key of the stored secrets could be used by other users of this machine; now only its owner can.");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                log.LogWarning("The key of the stored secrets can be used by other users of this machine: {Reason}", exception.Message);
            }
        }

        return stored;
    }

    private byte[]? ReplaceKey(string reason)
    {
        try
        {
            log.LogWarning("The key of the stored secrets {Reason}. It was moved to {Path}, and the secrets it sealed are lost.",
                reason, folder.SetAside(FileName, "damaged"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.LogError("The key of the stored secrets {Reason} and cannot be moved aside ({Error}): no secret is used in this run.",
                reason, exception.Message);
            return null;
        }

        return CreateKey();
    }

    private byte[]? CreateKey()
    {
        var created = RandomNumberGenerator.GetBytes(KeySize);
        try
        {
            // Another game sharing the folder may make the key at the same moment; the one made first is everyone's.
            return folder.Create(FileName, created, ownerOnly: true) ? created : folder.Read(FileName, KeySize) is { Length: KeySize } first ? first : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.LogError("The key of the stored secrets cannot be made ({Reason}): no secret is stored in this run.", exception.Message);
            return null;
        }
    }
}
