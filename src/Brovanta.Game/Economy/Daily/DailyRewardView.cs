/*
 * Builds the free reward's row and one numbered row for each entry of DailyRewardController.Steps.
 * The controller binds the buttons and sets the countdown texts, and calls ShowItem with the
 * number of steps taken to set the state of the rows. Ticks and Steps share their indexes.
 */
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Daily;

public sealed class DailyRewardView : DialogView
{
    private const float FirstStepY = 106;
    private const float StepPitch = 194;

    public DailyRewardView() : base("Daily.Title", 1200, 840, Tone.Red)
    {
        Panel.At(0, -30);
        var stage = Body.Add(new Showcase(Tone.Orange, 770, 230)).At(0, 450);
        stage.AddIcon("gift", 190).At(-260, 0).Floating(6);
        Free = stage.Add(new DailyRewardRow(DailyRewardController.FreeReward)).At(10, 0);
        Free.Icon.At(-80, 0);
        Free.Button.WithText("Common.Claim").Tone = Tone.Green;
        Reset = Body.Add(new TimerPill(560, "Daily.Reset")).At(10, 268).Label;

        // The bar joins the marks of four steps: they run from 106 down to 106 - 3 * 194 = -476,
        // and its centre is halfway, at -185. Another number of steps needs another length and
        // centre.
        Body.AddPlate(Palette.Sand, 20, StepPitch * 3, 0).At(-346, FirstStepY - StepPitch * 1.5f);
        Steps = [.. DailyRewardController.Steps.Select(AddStep)];
        Ticks = [.. Steps.Select((_, i) => AddMark(i))];
        Add(new CoinMirror());
    }

    public CustomLocalizeString Reset { get; }

    public DailyRewardRow Free { get; }

    public IReadOnlyList<DailyRewardRow> Steps { get; }

    public IReadOnlyList<Node> Ticks { get; }

    public void ShowItem(int next)
    {
        foreach (var (i, row) in Steps.Index())
        {
            // With next at 2, rows 0 and 1 are claimed, row 2 can be pressed, and row 3 shows its
            // button locked; at 4 all are claimed.
            Ticks[i].Active = row.Claimed.Active = i < next;
            (row.Button.Active, row.Button.Interactable, row.Padlock.Active) = (i >= next, i == next, i > next);
        }
    }

    private DailyRewardRow AddStep(Reward reward, int index)
    {
        var row = Body.AddPlate(Palette.Sand, 670, 168).At(50, FirstStepY - index * StepPitch).Add(new DailyRewardRow(reward)).At(-40, 0);
        row.Button.WithText("Common.Free", "video");
        return row;
    }

    private Badge AddMark(int index)
    {
        var number = Body.Add(new Badge($"{index + 1}", Tone.Orange, 76, 76)).At(-346, FirstStepY - index * StepPitch);
        var tick = number.Add(new Badge("", Tone.Green, 76, 76));
        tick.AddIcon("check", 48);
        // Returns the tick and not the numbered badge under it, so hiding the tick brings the
        // number back.
        return tick;
    }
}
