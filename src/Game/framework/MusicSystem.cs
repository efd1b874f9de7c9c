/*
 * Plays music and effects through four audio sources that Awake creates or adopts, so Awake must
 * run before any other call. Play methods get their clip from Clip; the music channels swap the
 * source's clip, while effects are fired as one-shots. Mute state mirrors PlayerPrefsSystem:
 * SetMusicSystem reads it, and the two mute setters write it. Fades are tweens targeted at the
 * source they change, so a new fade can kill the one already running on it.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Tweening;

namespace CatTarvo;

/// <summary>
/// The game's audio: four channels (stage music, sound effects, mini-game music, mini-game sounds), each clip
/// named by an enumeration value and loaded from a fixed bundle through the asset cache. It survives the scene
/// change and stays muted until the game scene applies the player's two mute settings. A missing clip is
/// skipped silently.
/// </summary>
public class MusicSystem : SingletonMono<MusicSystem>
{
    public AudioSource? BGM, Sound, MiniGameBGM, MiniGameSound;
    public BGMName NowBGM = BGMName.None;
    public float DefaultBGMVolume = 1f, DefaultSoundVolume = 1f;

    /// <summary>
    /// Each holds a clip only for the length of one play call and is null again afterwards.
    /// </summary>
    private AudioClip? AudioClipBGMTemp, AudioClipSoundTemp, AudioClipSoundMiniGameTemp;

    /// <summary>
    /// These accessors assume the public fields are filled, which holds only once Awake has run.
    /// </summary>
    private AudioSource bgm => BGM!;
    private AudioSource sound => Sound!;
    private AudioSource miniBgm => MiniGameBGM!;
    private AudioSource miniSound => MiniGameSound!;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        // A source assigned beforehand is kept, along with its own volume; only a missing one is
        // added.
        BGM ??= gameObject.AddComponent<AudioSource>();
        Sound ??= gameObject.AddComponent<AudioSource>();
        MiniGameBGM ??= gameObject.AddComponent<AudioSource>();
        MiniGameSound ??= gameObject.AddComponent<AudioSource>();
        // Read after the sources exist; these are the levels that later fades and resets return
        // to.
        DefaultBGMVolume = bgm.volume;
        DefaultSoundVolume = sound.volume;
        bgm.mute = sound.mute = miniBgm.mute = miniSound.mute = true;
    }

    /// <summary>The cached clip of that name; a name the bundle lacks gives nothing and no complaint, since a
    /// missing sound only means silence.</summary>
    private static AudioClip? Clip(eBundle bundle, string name)
    {
        // The cache comes first because a bulk load closes the bundle file, and GetCacheBundle
        // would open it again.
        var cached = ResourceStation.GetFromReference<AudioClip>(ResourceStation.Key(bundle, name));
        if (cached is not null) return cached;
        var file = ResourceStation.GetCacheBundle(bundle);
        return file is not null && file.Contains(name, AssetKind.Sound) ? ResourceStation.LoadAsset<AudioClip>(bundle, name) : null;
    }

    public void PlayBGM(eBundle stage, BGMName name, bool loop)
    {
        // Asking for the current track never restarts it while it plays; stage and loop are
        // ignored on this path.
        if (name == NowBGM)
        {
            if (!bgm.isPlaying) bgm.Play();
            return;
        }
        NowBGM = name;
        bgm.loop = loop;
        AudioClipBGMTemp = Clip(stage, name.ToString());
        if (AudioClipBGMTemp is not null && AudioClipBGMTemp != bgm.clip)
        {
            bgm.clip = AudioClipBGMTemp;
            bgm.Play();
        }
        AudioClipBGMTemp = null;
    }

    public void PlaySound(SoundName name)
    {
        AudioClipSoundTemp = Clip(eBundle.sound, name.ToString());
        if (AudioClipSoundTemp is not null) sound.PlayOneShot(AudioClipSoundTemp);
        AudioClipSoundTemp = null;
    }

    public void PlayMiniGameBGM(MiniGameBGMName name, bool loop)
    {
        miniBgm.loop = loop;
        var clip = Clip(eBundle.bgm_minigame, name.ToString());
        if (clip is not null && clip != miniBgm.clip)
        {
            miniBgm.clip = clip;
            // While muted, the clip is only assigned, not started.
            if (!miniBgm.mute) miniBgm.Play();
        }
    }

    public void PlayMiniGameSound(MiniGameSoundName name)
    {
        AudioClipSoundMiniGameTemp = Clip(eBundle.sound, name.ToString());
        if (AudioClipSoundMiniGameTemp is not null) miniSound.PlayOneShot(AudioClipSoundMiniGameTemp);
        AudioClipSoundMiniGameTemp = null;
    }

    public void SetMusicSystem()
    {
        bgm.mute = miniBgm.mute = PlayerPrefsSystem.IsMuteBGM;
        sound.mute = miniSound.mute = PlayerPrefsSystem.IsMuteSound;
    }

    public void SetBGMMute(bool mute)
    {
        bgm.mute = miniBgm.mute = mute;
        PlayerPrefsSystem.IsMuteBGM = bgm.mute;
        // Unmuting also starts stage music that is not playing, since clearing the mute flag alone
        // would leave it silent.
        if (!bgm.mute && !bgm.isPlaying) bgm.Play();
    }

    public void SetSoundMute(bool mute)
    {
        sound.mute = miniSound.mute = mute;
        PlayerPrefsSystem.IsMuteSound = sound.mute;
    }

    /// <summary>
    /// Leaves both mini-game channels as they are; ResetAllVolume undoes this at once and BGMFadeIn
    /// gradually.
    /// </summary>
    public void SetAllZeroVolume()
    {
        bgm.volume = 0;
        sound.volume = 0;
    }

    public void MiniGameBGMFadeOut(float t)
    {
        // An unfinished fade would otherwise keep writing the same volume.
        Tween.KillTweensOf(miniBgm);
        Tween.To(() => miniBgm.volume, v => miniBgm.volume = v, 0f, t).SetTarget(miniBgm).OnComplete(StopPlayMiniGameBGM);
    }

    public void BGMFadeIn(float t)
    {
        Tween.KillTweensOf(bgm);
        Tween.KillTweensOf(sound);
        Tween.To(() => bgm.volume, v => bgm.volume = v, DefaultBGMVolume, t).SetTarget(bgm);
        Tween.To(() => sound.volume, v => sound.volume = v, DefaultSoundVolume, t).SetTarget(sound);
    }

    public void StopPlayMiniGameBGM()
    {
        miniBgm.Stop();
        // Without a clip, the next PlayMiniGameBGM of the same name passes its inequality check
        // and starts again.
        miniBgm.clip = null;
        miniBgm.volume = 1f;
    }

    public void SetBGMVolume(float v) => bgm.volume = Math.Clamp(v, 0f, 1f);
    public void SetSoundVolume(float v) => sound.volume = Math.Clamp(v, 0f, 1f);

    public void ResetAllVolume()
    {
        bgm.volume = DefaultBGMVolume;
        sound.volume = DefaultSoundVolume;
    }

    /// <summary>
    /// Covers all four channels; on restoring, the mini-game ones take the stage and effect
    /// defaults.
    /// </summary>
    public void SetVolumeZero(bool zero)
    {
        bgm.volume = miniBgm.volume = zero ? 0 : DefaultBGMVolume;
        sound.volume = miniSound.volume = zero ? 0 : DefaultSoundVolume;
    }

    public void PlayBGMFade(eBundle stage, BGMName name, float fadeTime, bool loop)
    {
        Tween.KillTweensOf(bgm);
        // Half the time fades out, the track changes at volume 0, and the other half fades in:
        // with fadeTime 1, 0.5 seconds each way.
        Tween.To(() => bgm.volume, v => bgm.volume = v, 0f, fadeTime / 2f).SetTarget(bgm).OnComplete(() =>
        {
            PlayBGM(stage, name, loop);
            // Targeted at bgm as well, so a later fade can kill this second half too.
            Tween.To(() => bgm.volume, v => bgm.volume = v, 1f, fadeTime / 2f).SetTarget(bgm);
        });
    }
}
