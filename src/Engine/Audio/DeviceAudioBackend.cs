using Engine.Core;
using Microsoft.Xna.Framework.Audio;

namespace Engine.Audio;

/// <summary>
/// Plays through the sound device (OpenAL). A clip's WAV bytes are decoded on first play and kept on the clip.
/// When the device turns out to be missing, sound falls back to silent for the rest of the run (logged once).
/// </summary>
public sealed class DeviceAudioBackend : IAudioBackend
{
    private readonly List<SoundEffectInstance> _live = new();

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (AudioSystem.IsSilentFallback) return AudioSystem.Backend.Play(clip, volume, loop);
        try
        {
            if (clip.BackendHandle is not SoundEffect effect)
            {
                using var ms = new MemoryStream(clip.Wav, false);
                effect = SoundEffect.FromStream(ms);
                clip.BackendHandle = effect;
                clip.DropWav();
            }
            var inst = effect.CreateInstance();
            inst.IsLooped = loop;
            inst.Volume = Math.Clamp(volume, 0f, 1f);
            inst.Play();
            Track(inst);
            return new Voice(inst);
        }
        catch (NoAudioHardwareException e)
        {
            AudioSystem.FallBackToSilent(e.Message);
            return AudioSystem.Backend.Play(clip, volume, loop);
        }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            AudioSystem.FallBackToSilent(e.Message);
            return AudioSystem.Backend.Play(clip, volume, loop);
        }
    }

    private void Track(SoundEffectInstance inst)
    {
        // Finished instances are disposed as new ones start, so a long session does not pile them up.
        for (int i = _live.Count - 1; i >= 0; i--)
            if (_live[i].IsDisposed || _live[i].State == SoundState.Stopped) { _live[i].Dispose(); _live.RemoveAt(i); }
        _live.Add(inst);
    }

    public void Shutdown()
    {
        foreach (var i in _live) i.Dispose();
        _live.Clear();
    }

    private sealed class Voice : IAudioVoice
    {
        private readonly SoundEffectInstance _inst;
        public Voice(SoundEffectInstance inst) => _inst = inst;

        public bool IsPlaying => !_inst.IsDisposed && _inst.State != SoundState.Stopped;

        public float Volume
        {
            get => _inst.IsDisposed ? 0 : _inst.Volume;
            set { if (!_inst.IsDisposed) _inst.Volume = Math.Clamp(value, 0f, 1f); }
        }

        public void Stop() { if (!_inst.IsDisposed) _inst.Stop(); }
        public void Pause() { if (!_inst.IsDisposed && _inst.State == SoundState.Playing) _inst.Pause(); }
        public void Resume() { if (!_inst.IsDisposed && _inst.State == SoundState.Paused) _inst.Resume(); }
    }
}
