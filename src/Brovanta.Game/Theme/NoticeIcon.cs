namespace Brovanta.Game.Theme;

/// <summary>A badge that swells every second or two while it is on. It starts off.</summary>
public sealed class NoticeIcon : Badge
{
    /// <summary>The largest that its pulse makes it.</summary>
    public const float PulsePeak = 1.2f;

    public NoticeIcon(string text = "!", Tone? tone = null, float width = 58) : base(text, tone, width)
    {
        Active = false;
        Attach(new Pulse());
    }

    public void Show() => Active = true;

    public void Hide() => Active = false;

    private sealed class Pulse : Component
    {
        protected override void OnEnable() => UserStep1();

        private void UserStep1() => Node.ScaleTo(PulsePeak, 0.2f, Ease.Linear).Delay(Random.Range(1f, 2f)).Then(UserStep2);

        private void UserStep2() => Node.ScaleTo(1, 0.2f, Ease.Linear).Then(UserStep1);
    }
}
