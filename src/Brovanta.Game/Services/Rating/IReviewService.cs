namespace Brovanta.Game.Services.Rating;

/// <summary>The store's review flow.</summary>
public interface IReviewService
{
    /// <summary>What one launch of the flow needs; null when the flow is not available.</summary>
    Task<object?> RequestReviewAsync();

    /// <summary>Whether the flow ran without an error.</summary>
    Task<bool> LaunchReviewAsync(object reviewInfo);
}
