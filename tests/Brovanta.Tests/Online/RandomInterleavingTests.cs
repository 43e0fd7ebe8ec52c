/*
 * Plays 18 random turns on a phone and a tablet sharing one account, checking both devices after
 * each move and the whole account at the end. SharedAccount makes most moves and records the
 * progress held, while OnlineCuts breaks the leaderboard connection and counts points and prizes.
 * The sealed classes at the end each run their own part of the seeds.
 */
using Brovanta.Tests.Endurance;

namespace Brovanta.Tests.Online;

/// <summary>Two devices on one account, played in a random order. The classes below share the seeds out.</summary>
public abstract class RandomInterleavingTests<TShare>
    where TShare : RandomInterleavingTests<TShare>
{
    /// <summary>This class's share of the seeds.</summary>
    public static TheoryData<int> Seeds => [.. Shares.Of(typeof(TShare), Enumerable.Range(1, 2 * EnduranceTest.Factor))];

    [Theory]
    [MemberData(nameof(Seeds))]
    public async Task Random_interleavings_lose_no_change_without_a_choice(int seed)
    {
        using var account = new SharedAccount(seed);
        var (phone, tablet) = (account.Phone, account.Tablet);
        // The seed also feeds the account's own generator, so a failing seed repeats the same
        // choices of moves and answers.
        var random = new Random(seed);
        var cuts = new OnlineCuts(account);
        for (var i = 0; i < 18; i++)
        {
            var device = random.Next(2) == 0 ? phone : tablet;
            // Relaunching comes first because a stopped device never counts as choosing, even if a
            // choice awaits it at launch.
            if (!device.IsRunning) device.Relaunch();
            if (SharedAccount.IsChoosing(device))
            {
                account.Answer(device);
                // An answer uses up the turn and skips the checks below.
                continue;
            }

            // Records are taken while coins are on their way: those of an unclaimed treasure, and for a moment those of a win
            // or a spin.
            switch (random.Next(16))
            {
                case 0: account.Purchase(device); break;
                case 1: account.Win(device); break;
                case 2: account.Spin(device); break;
                case 3: account.Colour(device); break;
                case 4: device.Offline = !device.Offline; break;
                case 5: device.Quit(); break;
                case 6: device.Kill(); break;
                case 7: SharedAccount.Restart(device, kill: random.Next(2) == 0); break;
                case 8: account.TakeWhileCoinsFly(device, device == phone ? tablet : phone); break;
                case 9: account.Front(device); break;
                case 10: account.Purchase(device, "removeads"); break;
                case 11: SharedAccount.SetClockWrongForALaunch(device, random.GetItems([1.5, 2, 9, 400], 1)[0]); break;
                case 12: ClockMoves.Take(device, device == phone ? tablet : phone, random); break;
                case 13: cuts.KillOnceClaimed(device, random.GetItems([0, 1, 2, 5, 60], 1)[0]); break;
                case 14: cuts.CutAfterPoints(device); break;
                default: device.Wait(random.Next(1, 5)); break;
            }

            foreach (var each in account.Devices)
            {
                await SharedAccount.AssertSeenAsItIs(each);
                account.AssertPurchasesKept(each);
            }
        }

        // Settling comes first, as it brings both devices back online and to one record, which the
        // final counts need.
        account.AssertNothingLost(await account.Settle());
        cuts.AssertCountedOnce();
    }
}

/// <summary>
/// Passing itself as the type argument gives each class its own Seeds, picked by its type.
/// </summary>
public sealed class RandomInterleavingShare1 : RandomInterleavingTests<RandomInterleavingShare1>;

public sealed class RandomInterleavingShare2 : RandomInterleavingTests<RandomInterleavingShare2>;
