namespace Engine.Audio;

/// <summary>
/// A backend for tests: records every play, stop and volume change, and lets the test end voices.
/// Install it with <see cref="AudioSystem.Backend"/>.
/// </summary>
public sealed class FakeAudioBackend : IAudioBackend
{
    private readonly List<Voice> _voices = new();

    /// <summary>Every call, in order, as text: "play NAME vol=0.50 loop", "stop NAME", "volume NAME 0.00".</summary>
    public List<string> Calls { get; } = new();

    public IReadOnlyList<Voice> Voices => _voices;

    /// <summary>Voices not stopped or finished.</summary>
    public IEnumerable<Voice> Playing => _voices.Where(v => v.IsPlaying);

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        var v = new Voice(this, clip, loop) { VolumeRaw = volume };
        _voices.Add(v);
        Calls.Add($"play {clip.name} vol={volume:0.00}{(loop ? " loop" : "")}");
        return v;
    }

    public void Shutdown() => Calls.Add("shutdown");

    /// <summary>Ends every non-looping voice, as if their clips had played out.</summary>
    public void FinishOneShots()
    {
        foreach (var v in _voices) if (!v.Loop) v.Finished = true;
    }

    public sealed class Voice : IAudioVoice
    {
        private readonly FakeAudioBackend _owner;
        internal float VolumeRaw;

        internal Voice(FakeAudioBackend owner, AudioClip clip, bool loop) { _owner = owner; Clip = clip; Loop = loop; }

        public AudioClip Clip { get; }
        public bool Loop { get; }
        public bool Stopped { get; private set; }
        public bool Paused { get; private set; }
        public bool Finished { get; set; }
        public bool IsPlaying => !Stopped && !Finished;

        public float Volume
        {
            get => VolumeRaw;
            set
            {
                if (Math.Abs(value - VolumeRaw) < 1e-6f) return;
                VolumeRaw = value;
                _owner.Calls.Add($"volume {Clip.name} {value:0.00}");
            }
        }

        public void Stop()
        {
            if (!IsPlaying) return;
            Stopped = true;
            _owner.Calls.Add($"stop {Clip.name}");
        }

        public void Pause() => Paused = true;
        public void Resume() => Paused = false;
    }
}
