/*
 * Plays one-shot effects, the looping brush sound and one music loop at a time through
 * Scene.Audio. The switches are read as a sound starts, so a running source does not follow them
 * by itself; SettingController sets the music's volume after a toggle. The two looping sources are
 * kept in properties so that each can be stopped before another replaces it.
 */
using Brovanta.Engine.Audio;
using Brovanta.Game.Screens.Settings;

namespace Brovanta.Game.Screens.Sound;

/// <summary>Plays the music and every effect, at the volume of the player's switches.</summary>
public sealed class SoundController : Component
{
    public static SoundController Instance => Scene.Current.Get<SoundController>();

    /// <summary>The music that is playing.</summary>
    public AudioSource? NhacNen { get; private set; }

    /// <summary>
    /// Null until the first PlaySoundDraw; after a stop it still holds the stopped source.
    /// </summary>
    public AudioSource? SoundDraw { get; private set; }

    public void PlaySoundClick() => PlayOneShotClipAt(Effects.Click, 1);

    public void PlaySoundClickPlay() => PlayOneShotClipAt(Effects.ClickPlay, 1);

    public void PlaySoundWin() => PlayOneShotClipAt(Effects.Win, 1);

    public void PlaySoundLose() => PlayOneShotClipAt(Effects.Lose, 1);

    /// <summary>A stack is picked up.</summary>
    public void PlaySoundNhac() => PlayOneShotClipAt(Effects.Nhac, 0.4f);

    /// <summary>A stack is put down.</summary>
    public void PlaySoundDat() => PlayOneShotClipAt(Effects.Dat, 0.7f);

    /// <summary>A piece starts its hop in a merge.</summary>
    public void PlaySoundKetHop() => PlayOneShotClipAt(Effects.KetHop, 1);

    public void PlaySoundObjectSpawn() => PlayOneShotClipAt(Effects.ObjectSpawn, 1);

    public void PlaySoundFinish() => PlayOneShotClipAt(Effects.Finish, 0.7f);

    public void PlaySoundHammer() => PlayOneShotClipAt(Effects.Hammer, 0.7f);

    public void PlaySoundIceBreak() => PlayOneShotClipAt(Effects.IceBreak, 1);

    public void PlaySoundWoodBreak() => PlayOneShotClipAt(Effects.WoodBreak, 1);

    public void PlaySoundFinishDraw() => PlayOneShotClipAt(Effects.DrawFinish, 1);

    public void PlaySoundDrawComplete() => PlayOneShotClipAt(Effects.DrawComplete, 1);

    public void PlaySoundDraw()
    {
        // Only the latest source is kept, so a loop that was replaced while running could no
        // longer be stopped from here.
        StopSoundDraw();
        SoundDraw = Play(Effects.Draw, SettingController.Sound, loops: true);
    }

    public void StopSoundDraw() => SoundDraw?.Stop();

    public void ShowHomeMusic() => PlayMusic(Tunes.Background);

    public void ShowDrawAndGameMusic() => PlayMusic(Tunes.BackgroundDrawGame);

    protected override void Start()
    {
        // The tunes are not part of Effects.All, so each has to be named here.
        Scene.Audio.Prepare([.. Effects.All, Tunes.Background, Tunes.BackgroundDrawGame]);
        ShowHomeMusic();
    }

    /// <summary>
    /// With the music off the loop still starts, at volume 0, so that OnButtonMusic has a source to
    /// turn up.
    /// </summary>
    private void PlayMusic(AudioClip clip)
    {
        NhacNen?.Stop();
        NhacNen = Play(clip, SettingController.Music, loops: true);
    }

    /// <summary>
    /// The factor balances one effect against the others: a put-down plays at 1 * 0.7. With the
    /// sound off, no source is made.
    /// </summary>
    private void PlayOneShotClipAt(AudioClip clip, float factor)
    {
        if (SettingController.Sound != 0) Play(clip, SettingController.Sound * factor, loops: false);
    }

    private AudioSource Play(AudioClip clip, float volume, bool loops)
    {
        var source = new AudioSource(clip, volume, loops);
        Scene.Audio.Start(source);
        return source;
    }
}
