namespace Brovanta.Game.Online.Account;

/// <summary>
/// A text that is stored only encrypted. One that an earlier installation left in the clear is moved over when it is read.
/// While the device's key cannot be read, every secret reads as empty and none is written, so none is lost.
/// </summary>
internal readonly record struct StoredSecret(string Key)
{
    private string ProtectedKey => $"{Key}.Protected";

    /// <summary>It was stored, but cannot be read with this device's key: the key was lost or replaced.</summary>
    public bool IsLost
    {
        get
        {
            var scene = Scene.Current;
            return scene.Secrets.IsAvailable && scene.Settings.GetRaw(Key) is not string
                && scene.Settings.GetString(ProtectedKey) is { Length: > 0 } sealedText && scene.Secrets.Unprotect(sealedText) is null;
        }
    }

    public string Read()
    {
        var scene = Scene.Current;
        if (!scene.Secrets.IsAvailable) return "";
        if (scene.Settings.GetRaw(Key) is string clear) Write(clear);
        return scene.Secrets.Unprotect(scene.Settings.GetString(ProtectedKey)) ?? "";
    }

    public void Write(string secret)
    {
        var scene = Scene.Current;
        if (!scene.Secrets.IsAvailable) return;
        if (secret.Length == 0) scene.Settings.Remove(ProtectedKey);
        else scene.Settings.SetString(ProtectedKey, scene.Secrets.Protect(secret));
        scene.Settings.Remove(Key);
    }
}
