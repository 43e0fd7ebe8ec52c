using Brovanta.Game.Economy.Stored;

namespace Brovanta.Game.Online.Cloud;

/// <summary>Keeps the player's progress in the cloud.</summary>
public sealed class SignInManager : Component
{
    public static SignInManager GetInstance() => Scene.Current.Get<SignInManager>();

    public void SavePlayerCloudData(int addVersion) => DataManager.IncreaseVersionDataCorvaneCloud(addVersion);
}
