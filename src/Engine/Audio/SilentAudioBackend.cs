/*
 * Each voice compares an end time, set at creation, with the real-time clock; pausing stores the
 * seconds left and resuming turns them into a new end time.
 */
using Engine.Loop;

namespace Engine.Audio;

/// <summary>Plays nothing, but keeps time: a voice is playing until its clip's length has passed (for ever when looping).</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public IAudioVoice Play(AudioClip clip, float volume, bool loop) => new SilentVoice(clip.length, loop) { Volume = volume };

    public void Shutdown() { }

    private sealed class SilentVoice : IAudioVoice
    {
        private readonly bool _loop;
        private float _endsAt;
        /// <summary>
        /// Negative means not paused, so a pause with 0 seconds left still counts as paused.
        /// </summary>
        private float _pausedLeft = -1;
        private bool _stopped;

        public SilentVoice(float length, bool loop)
        {
            _loop = loop;
            _endsAt = Time.realtimeSinceStartup + Math.Max(length, 0f);
        }

        /// <summary>
        /// A paused voice still counts as playing, even past its old end time.
        /// </summary>
        public bool IsPlaying => !_stopped && (_loop || _pausedLeft >= 0 || Time.realtimeSinceStartup < _endsAt);
        public float Volume { get; set; }
        public void Stop() => _stopped = true;
        public void Pause() { if (_pausedLeft < 0) _pausedLeft = Math.Max(0, _endsAt - Time.realtimeSinceStartup); }
        /// <summary>
        /// Resuming at 10 s with 2 s left moves the end to 12 s.
        /// </summary>
        public void Resume() { if (_pausedLeft >= 0) { _endsAt = Time.realtimeSinceStartup + _pausedLeft; _pausedLeft = -1; } }
    }
}
