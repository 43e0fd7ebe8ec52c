namespace Brovanta.Game.Economy.Wallet;

/// <summary>An amount on a dark pill, with its icon on the left and a plus on the right. All of it is one button.</summary>
public sealed class CounterView : Button
{
    public const float Width = 336;

    public CounterView(string icon, bool withPlus = true)
    {
        Size = new Vector2(Width, 100);

        // One without a plus may lie over the top bar's, which must not show through, and over the navy of a full screen,
        // from which it must stand out.
        Face.AddPlate(withPlus ? Palette.Well : Tone.Navy.Ink, Width - 44, 76, 38).At(16, 0);
        Icon = Face.AddIcon(icon, 100).At(50 - Width / 2, 0);
        Amount = Face.AddLabel("", Lettering.OnDark(44), withPlus ? 156 : 200).At(withPlus ? 16 : 38, 0);
        if (withPlus) Face.AddSlab(Tone.Green, 62, 62).At(Width / 2 - 36, 3).AddIcon("plus", 44);
    }

    public Image Icon { get; }

    public Label Amount { get; }

    /// <summary>Makes the icon jump, as when a token lands on it.</summary>
    public void Bump()
    {
        if (!ActiveInHierarchy) return;

        Icon.StopTweens();
        Icon.Zoom = 1.2f;
        Icon.ScaleTo(1, 0.16f, Ease.OutQuad);
    }
}
