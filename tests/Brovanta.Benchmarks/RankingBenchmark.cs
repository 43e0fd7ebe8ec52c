/*
 * Measures frame times while the ranking list scrolls, at both window sizes. The leaderboard's
 * store is filled with a hundred rivals and closed before the game launches on the same services
 * directory. The game is then led to the ranking, and the meter restarts only once all the rows
 * are there.
 */
using Brovanta.Game.Online.Ranking;
using Brovanta.Platform.Leaderboard;

namespace Brovanta.Benchmarks;

/// <summary>Scrolls the full level list, with the player as its 101st row, from end to end and back.</summary>
internal sealed class RankingBenchmark : IBenchmark
{
    private const int FramesEachWay = 300;

    private static readonly string[] Countries = ["US", "DE", "JP", "BR", "VN", "FR", "KR", "ID", "EG", "ES"];

    public IEnumerable<Measurement> Run()
    {
        foreach (var ((width, height), goal) in FrameMeter.Windows.Zip([2, 4]))
        {
            using var game = new PlaytestDriver();
            using (var store = new LeaderboardStore(game.ServicesDirectory, game.Clock))
            {
                for (var i = 0; i < 100; i++)
                {
                    var (id, _) = store.Register($"Rival {i}");
                    // The rivals' levels run from 400 down to 301, all above the player's 20,
                    // which puts the player last.
                    store.SetLevel(id, 400 - i);
                    store.SetAvatar(id, i % Avatars.All.Count);
                    store.SetCountry(id, Countries[i % Countries.Length]);
                }
            }

            game.Set("FirstOpen", 1);
            game.Set("CurrentLevel", 20);
            game.Launch();
            using var meter = new FrameMeter(game, width, height);
            game.Wait(3);
            game.Tap("BottomPanelController.OnButtonSelectItem:2");
            game.Wait(1);
            game.Tap("RankController.OnButtonRank");
            // A hundred rivals and the player: scrolling sooner would measure a shorter list.
            game.WaitUntil(() => RankController.Instance.DataRankAll?.Count == 101);
            game.Wait(0.5);

            meter.Restart();
            var list = RankController.Instance.ScrollRectRank;
            for (var frame = 0; frame <= 2 * FramesEachWay; frame++)
            {
                // The offset rises and falls evenly over 601 frames: 0 at frame 0, half at 150,
                // the full MaxOffset at 300 and 0 again at 600.
                list.Offset = list.MaxOffset * (FramesEachWay - Math.Abs(FramesEachWay - frame)) / FramesEachWay;
                game.Frames(1);
            }

            yield return new Measurement(
                $"ranking: scrolling 101 rows at {width} × {height}, 99th percentile of {meter.Frames} frames", meter.Percentile99, "ms", goal);
        }
    }
}
