using Brovanta.Game.Services.Rating;

namespace Brovanta.Platform.Rating;

/// <summary>A desktop has no review flow, so the game falls back on the store's page.</summary>
internal sealed class UnavailableReview : IReviewService
{
    public Task<object?> RequestReviewAsync() => Task.FromResult<object?>(null);

    public Task<bool> LaunchReviewAsync(object reviewInfo) => Task.FromResult(false);
}
