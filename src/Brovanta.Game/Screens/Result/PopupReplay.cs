/*
 * Runs the question that precedes a restart. Show opens the panel, and the replay button either
 * leads to buying a heart or closes the panel with an action that takes one heart and restarts the
 * level. Hide runs that action a frame after the panel has become invisible.
 */
using Brovanta.Game.Board;
using Brovanta.Game.Economy.Hearts;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Services.Ads;

namespace Brovanta.Game.Screens.Result;

/// <summary>Asks before a running level is started over, which costs a heart.</summary>
public sealed class PopupReplay(PopupReplayView view) : Popup(view, new PopupStyle(HideVariant.FadeUnlessAction) { HidesFromOpaque = true })
{
    public override Button MainButton => view.Replay;

    public static PopupReplay Instance => Scene.Current.Get<PopupReplay>();

    public Label TextContent => view.Warning.Text;

    public Button ButtonReplay => view.Replay;

    public Node InfinityObject => view.Warning.Unlimited;

    public Node NormalObject => view.Warning.Broken;

    public void Show()
    {
        // Brings the warning up to date before the panel opens, without waiting for its own
        // per-frame refresh.
        view.Warning.Refresh();
        Open();
    }

    public void OnButtonReplay()
    {
        SoundController.Instance.PlaySoundClick();
        // Tested at the press, because the grey tone set in Update changes only the look and the
        // button still answers.
        if (!CurrencyManager.Instance.CanPlay)
        {
            BuyHeart.Instance.Show();
            return;
        }

        // No move may be made in the frame between now and the restart.
        GameController.Instance.Level.IsPlaying = false;
        Hide(() =>
        {
            CurrencyManager.Instance.AddHeart(-1);
            GameController.Instance.RestartLevel();
            PluginController.Instance.ShowBreakAds();
        });
    }

    protected override void Awake() => view.Replay.Bind(OnButtonReplay);

    protected override void Update()
    {
        var tone = CurrencyManager.Instance.CanPlay ? Tone.Green : Tone.Grey;
        if (view.Replay.Tone != tone) view.Replay.Tone = tone;
    }
}
