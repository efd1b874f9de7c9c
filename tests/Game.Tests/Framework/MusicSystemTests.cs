/*
 * Checks MusicSystem's music and sound channels, and their mini-game counterparts, against a
 * FakeAudioBackend whose recorded calls and current voices show what played. The constructor
 * empties the resource caches and installs the backend before asking for MusicSystem.Instance, and
 * the tests work on that instance. Clip starts are counted through Plays, while the fades need the
 * host to advance time.
 */
using CatTarvo;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Framework;

/// <summary>The four channels over the shipped sound bundles, with a backend that records what plays.</summary>
public class MusicSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FakeAudioBackend _audio = new();
    private readonly MusicSystem _music;

    public MusicSystemTests()
    {
        ResourceStation.ResetAll();
        // Must be in place before the music system is used, or its plays would not be recorded in
        // the fake that the tests read.
        AudioSystem.Backend = _audio;
        _music = MusicSystem.Instance;
    }

    public void Dispose()
    {
        _host.Dispose();
        ResourceStation.ResetAll();
    }

    /// <summary>
    /// The space after the clip name ends the match: without it, counting "Stage1" would also count
    /// plays of "Stage1SpeedUp".
    /// </summary>
    private int Plays(string clip) => _audio.Calls.Count(c => c.StartsWith("play " + clip + " ", StringComparison.Ordinal));

    [Fact]
    public void StartsMutedAndKeepsCurrentMusicRunning()
    {
        Assert.True(_music.BGM!.mute && _music.Sound!.mute && _music.MiniGameBGM!.mute && _music.MiniGameSound!.mute);
        _music.PlayBGM(eBundle.bgm_stage1, BGMName.Stage1, true);
        // Asking again for the track that is already playing must not restart it, so the count
        // stays at 1.
        _music.PlayBGM(eBundle.bgm_stage1, BGMName.Stage1, true);
        Assert.Equal(1, Plays("Stage1"));
        // Once stopped, the same clip is still requested by name but no longer running, so the
        // next request starts it again.
        _music.BGM.Stop();
        _music.PlayBGM(eBundle.bgm_stage1, BGMName.Stage1, true);
        Assert.Equal(2, Plays("Stage1"));

        var first = _music.BGM.clip;
        _music.PlayBGM(eBundle.bgm_stage1, BGMName.Stage1SpeedUp, true);
        // Changing to another clip and back is a real start each time: Stage1 goes from 2 to 3,
        // Stage1SpeedUp to 1.
        _music.PlayBGM(eBundle.bgm_stage1, BGMName.Stage1, true);
        Assert.Same(first, _music.BGM.clip); // cached: one clip object per name
        Assert.Equal(3, Plays("Stage1"));
        Assert.Equal(1, Plays("Stage1SpeedUp"));
    }

    [Fact]
    public void MuteSettingsFollowThePreferences()
    {
        PlayerPrefsSystem.IsMuteBGM = true;
        PlayerPrefsSystem.IsMuteSound = false;
        // Copies the stored preferences to the channels; the music setting governs both music
        // channels, the sound setting is separate.
        _music.SetMusicSystem();
        Assert.True(_music.BGM!.mute && _music.MiniGameBGM!.mute);
        Assert.False(_music.Sound!.mute);

        _music.PlayMiniGameBGM(MiniGameBGMName.MiniGame1, true);
        Assert.Equal(0, Plays("MiniGame1")); // muted music does not start the mini-game channel

        // Writes the preference as well as the channel, so both are checked.
        _music.SetBGMMute(false);
        Assert.False(PlayerPrefsSystem.IsMuteBGM);
        Assert.False(_music.BGM.mute);
        Assert.False(_music.BGM.isPlaying); // nothing was asked for yet, so there is nothing to start
        _music.PlayBGM(eBundle.bgm_stage1, BGMName.Stage1, true);
        Assert.True(_music.BGM.isPlaying);
    }

    [Fact]
    public void SoundsOverlapAndMissingClipsAreSilent()
    {
        _music.PlaySound(SoundName.TapBox);
        _music.PlaySound(SoundName.TapBox);
        // Counts voices sounding at the same moment, so a second tap that cut off the first would
        // give 1.
        Assert.Equal(2, _audio.Playing.Count(v => v.Clip.name == "TapBox"));
        int before = _audio.Calls.Count;
        using var log = new CaptureLogSink();
        Log.SetStdErr(false);
        _music.PlaySound(SoundName.None); // no clip of that name
        _music.PlayMiniGameSound(MiniGameSoundName.None);
        Log.SetStdErr(true);
        Assert.Equal(before, _audio.Calls.Count);
        Assert.Empty(log.Lines); // silence is all a missing clip costs

    }

    [Fact]
    public void MiniGameSequenceFadesAndRestoresVolumes()
    {
        _music.SetAllZeroVolume();
        Assert.Equal(0f, _music.BGM!.volume);
        _music.MiniGameBGMFadeOut(1f);
        _music.BGMFadeIn(1f);
        // Both fades last 1 s; the extra 0.2 s lets them finish before the volumes are read.
        _host.RunFor(1.2f);
        Assert.Equal(_music.DefaultBGMVolume, _music.BGM.volume, 3);
        Assert.Equal(_music.DefaultSoundVolume, _music.Sound!.volume, 3);
        Assert.Null(_music.MiniGameBGM!.clip);
        // The faded-out channel ends at full volume with no clip, so a later mini-game track does
        // not start silent.
        Assert.Equal(1f, _music.MiniGameBGM.volume);
    }
}
