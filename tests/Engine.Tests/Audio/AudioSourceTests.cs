/*
 * Checks how an AudioSource drives the audio backend. Most tests install a FakeAudioBackend, act
 * on a source and compare the text lines the fake recorded; the last one goes through the fallback
 * to silence instead. The backend is static state shared by the process, so the constructor sets
 * it and Dispose replaces it after each test.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    /// <summary>
    /// Each step lasts 0.1 seconds, which sets how finely the silent playback test can measure
    /// time.
    /// </summary>
    private readonly HeadlessHost _host = new(0.1f);
    private readonly FakeAudioBackend _fake = new();
    private static readonly AudioClip Bgm = new("bgm", Array.Empty<byte>(), 30f);
    /// <summary>
    /// The clip has no sample data, only a stated length of 0.2 seconds, which is enough for
    /// timing.
    /// </summary>
    private static readonly AudioClip Tap = new("tap", Array.Empty<byte>(), 0.2f);

    public AudioSourceTests() => AudioSystem.Backend = _fake;

    /// <summary>
    /// Without the swap, the fake would remain the backend for whatever test runs next.
    /// </summary>
    public void Dispose()
    {
        AudioSystem.Backend = new SilentAudioBackend();
        _host.Dispose();
    }

    [Fact]
    public void MuteKeepsPlayingSilentlyAndVolumeAppliesToWhatPlays()
    {
        var src = new GameObject("music").AddComponent<AudioSource>();
        src.clip = Bgm;
        src.loop = true;
        src.volume = 0.5f;
        src.Play();
        // Muting sends volume 0 and keeps the voice running; unmuting sends the source's own 0.5
        // again. The expected list holds one play and no stop, so a mute that restarted the music
        // would fail.
        src.mute = true;
        Assert.True(src.isPlaying);
        src.mute = false;
        src.volume = 0.25f;
        Assert.Equal(new[] { "play bgm vol=0.50 loop", "volume bgm 0.00", "volume bgm 0.50", "volume bgm 0.25" }, _fake.Calls);
    }

    [Fact]
    public void OneShotsOverlapAndStopEndsEverything()
    {
        var src = new GameObject("sfx").AddComponent<AudioSource>();
        src.volume = 0.8f;
        src.PlayOneShot(Tap);
        // The scale multiplies the source's volume: 0.8 times 0.5 gives the 0.40 expected below.
        src.PlayOneShot(Tap, 0.5f);
        Assert.Equal(2, _fake.Playing.Count());
        Assert.False(src.isPlaying); // one-shots are not the source's clip
        Assert.Equal("play tap vol=0.40", _fake.Calls[1]);
        src.clip = Bgm;
        src.Play();
        // Three voices are active here, two one-shots and the clip, and one Stop must end them
        // all.
        src.Stop();
        Assert.Empty(_fake.Playing);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsSound()
    {
        var src = new GameObject("music").AddComponent<AudioSource>();
        src.clip = Bgm;
        src.Play();
        // No Stop is called on the source; deactivating its object has to reach the backend by
        // itself.
        src.gameObject.SetActive(false);
        Assert.Contains("stop bgm", _fake.Calls);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void NoDeviceRunsSilentLogsOnceAndStillKeepsTime()
    {
        Log.SetStdErr(false);
        using var log = new CaptureLogSink();
        try
        {
            AudioSystem.Backend = new DeviceAudioBackend();
            // Called by hand, so the result does not depend on whether the machine has an audio
            // device. The repeated call must not log a second warning.
            AudioSystem.FallBackToSilent("test: no device");
            AudioSystem.FallBackToSilent("test: no device");
            Assert.Equal(1, log.Count(LogLevel.Warning));
            Assert.True(AudioSystem.IsSilentFallback);

            var src = new GameObject("sfx").AddComponent<AudioSource>();
            src.clip = Tap;
            src.Play();
            Assert.True(src.isPlaying);
            // 0.3 seconds is more than the clip's 0.2, so the voice has to end without any real
            // playback.
            _host.RunFor(0.3f);              // the silent voice ends when the clip would have
            Assert.False(src.isPlaying);
        }
        finally { Log.SetStdErr(true); }
    }
}
