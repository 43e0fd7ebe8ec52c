namespace Brovanta.Game.Economy.Offers;

/// <param name="Text">The price as the player reads it.</param>
/// <param name="Currency">Its ISO code.</param>
public sealed record StorePrice(string Text, double Amount, string Currency);

/// <summary>The platform's store, through which offers are taken.</summary>
public interface IStore
{
    /// <summary>Null when the store has no price for the offer.</summary>
    StorePrice? GetPrice(string id);

    /// <summary>Asks the player to confirm, and answers once: true when the offer was taken.</summary>
    void Purchase(string id, Action<bool> finished);
}
