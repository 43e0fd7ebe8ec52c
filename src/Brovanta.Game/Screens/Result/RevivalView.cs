/*
 * Lays out the sheet that shows how far a lost level got and offers to go on for coins or a video.
 * ResultController binds its buttons and calls ShowProgress before presenting it.
 */
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Screens.Result;

public sealed class RevivalView : DialogView
{
    private const float NearlyThere = 0.75f;

    public RevivalView() : base("Result.NoSpace", 760, ribbon: Tone.Red)
    {
        Panel.Y = 170;
        Body.AddGlow(360).At(0, 220);
        Body.AddIcon("vellets", 200).At(0, 225);
        Progress = Body.Add(new ProgressBar(620)).At(0, 70);
        SoClose = Body.AddGroup().At(0, -20);
        SoClose.AddText("Result.SoClose", Lettering.OnCream(48), 720);
        KeepGoing = Body.AddGroup().At(0, -20);
        KeepGoing.AddText("Result.KeepGoing", Lettering.OnCream(48), 720);
        Body.AddText("Result.ReviveText", Lettering.OnCream(36) with { IsReading = true }, 720, 90).At(0, -105);
        ByCoin = Body.AddButton(Tone.Green, 300, 136).At(-213, -260).WithAmount($"{ResultController.CountCoinNeed}", "coin");
        // Same place, size and price as ByCoin; ResultController shows one or the other by the
        // coins in the wallet.
        ShortOfCoins = Body.AddButton(Tone.Grey, 300, 136).At(-213, -260).WithAmount($"{ResultController.CountCoinNeed}", "coin");
        ByWatch = Body.AddButton(Tone.Blue, 410, 136).At(158, -260).WithText("Common.Free", "video");
    }

    public ProgressBar Progress { get; }

    public Node SoClose { get; }

    public Node KeepGoing { get; }

    public ThemeButton ByCoin { get; }

    public Button ShortOfCoins { get; }

    public Button ByWatch { get; }

    public void ShowProgress(float share)
    {
        Progress.FillAmount = share;
        // The cast drops the fraction, so a share of 0.756 reads 75% and still gets the SoClose
        // words, while exactly 0.75 gets KeepGoing.
        Progress.Label.Text = $"{(int)(Progress.FillAmount * 100)}%";
        (SoClose.Active, KeepGoing.Active) = (share > NearlyThere, share <= NearlyThere);
    }
}
