namespace Brovanta.Game.Services.Device;

/// <summary>The system's web browser.</summary>
public interface IBrowser
{
    void Open(string address);
}
