/*
 * Builds the frame around the board once, inactive and transparent, and then only updates it.
 * LevelLoader sets the level's number and unlocks boosters, while LevelEnding refreshes the score
 * and starts the confetti. Each landing flyer makes ScoreIcon sparkle and pulse.
 */
using Brovanta.Game.Economy.Wallet;

namespace Brovanta.Game.Board.Level;

/// <summary>What frames the board: the level's number, the score bar and the booster buttons.</summary>
public sealed class LevelHud : Node
{
    private readonly Particles landing;
    private readonly Particles confetti;

    public LevelHud()
    {
        (Active, Opacity) = (false, 0);
        TextLevel = this.AddText("Common.Level", Lettering.Outlined(68), 440).At(100, TopBarView.Level);
        FillScore = Add(new ProgressBar(660, 72)).At(26, 738);
        ScoreIcon = this.AddIcon("vellets", 124).At(-312, 742);
        landing = ScoreIcon.Add(new Particles(Bursts.Sparkles));
        Boosters = [.. Booster.All.Select(booster => Add(new BoosterButton(booster)).At((booster.Id - 1) * 250, -752))];
        confetti = Add(new Particles(Bursts.Confetti) { Bleeds = true });
    }

    public CustomLocalizeString TextLevel { get; }

    public ProgressBar FillScore { get; }

    /// <summary>Where the score flyers land.</summary>
    public Node ScoreIcon { get; }

    public IReadOnlyList<BoosterButton> Boosters { get; }

    /// <summary>
    /// The cast keeps the fraction: 30 of 120 fills 0.25, where whole numbers would give 0.
    /// </summary>
    public void ShowScore(int score, int target) =>
        (FillScore.Label.Text, FillScore.FillAmount) = ($"{score}/{target}", (float)score / target);

    public void ShowBoosters(int level)
    {
        // Boosters is built in the order of Booster.All but read by Id, so each Id must equal its
        // position there.
        foreach (var booster in Booster.All) Boosters[booster.Id].IsUnlocked = level >= booster.UnlockLevel;
    }

    public void ShowEffectVellet()
    {
        landing.Burst(8);
        // Flyers can land in quick succession; stopping the running pulse keeps two tweens from
        // driving Zoom together.
        ScoreIcon.StopTweens();
        ScoreIcon.TweenValue(1.3f, 1, 0.3f, Ease.OutQuad, zoom => ScoreIcon.Zoom = zoom);
    }

    public void Celebrate()
    {
        foreach (var x in (ReadOnlySpan<float>)[-380, 0, 380]) confetti.Burst(40, new Vector2(x, -150));
    }
}
