/*
 * Builds three lesson cards and a continue button under a ribbon, and brings them in one after
 * another. The constructor sets the resting places, and Enter only animates towards them.
 */
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Streak;

public sealed class StreakTutorialView : PopupView
{
    private const float TitleY = 673;
    private const float Beat = 0.3f;

    private static readonly (string Icon, Tone Tone)[] Lessons =
        [("flame", Tone.Gold), ("chest-gold-open", Tone.Cyan), ("heart-broken", Tone.Purple)];

    private readonly Node title;
    private readonly Node[] steps;

    public StreakTutorialView() : base(Cover.Dim)
    {
        Add(new Solid(Palette.Dim) { FillsWindow = true });
        title = this.AddRibbon("Streak.Title", Tone.Orange, 680, TitleY).Parent!;
        Continue = this.AddButton(Tone.Green).WithText("Common.Continue").At(0, -660);
        steps = [.. Lessons.Select(AddLesson), Continue];
    }

    public Button Continue { get; }

    public override void Enter()
    {
        title.At(-2000, TitleY).MoveTo(0, TitleY, Beat, Ease.OutBack);
        // The delay grows by one beat a step, so the cards pop in at 0.3, 0.6 and 0.9 seconds and
        // the button at 1.2, the first just as the title lands.
        foreach (var (i, step) in steps.Index()) step.PopIn(Beat + Beat * i);
    }

    private Node AddLesson((string Icon, Tone Tone) lesson, int index)
    {
        // Cards are 280 high and 350 apart, so they sit at 380, 30 and -320, with the button below
        // at -660.
        var card = this.AddSlab(Tone.Cream, 920, 280).At(0, 380 - index * 350);
        card.AddSlab(lesson.Tone, 220, 210).At(-320, 6).AddIcon(lesson.Icon, 170);
        card.AddText($"Streak.Lesson{index}", Lettering.OnCream(44), 600, 230).At(124, 0);
        return card;
    }
}
