/*
 * Replaces real sound output in tests: Start makes a voice that plays nothing, keeps it in Voices
 * and hands the same object back, so a test can later see what was done to it.
 */
using Whirlblade.Engine.Audio;

namespace Whirlblade.Engine.Tests.Audio;

/// <summary>Remembers every voice it started, with the last volume each was given.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public List<RecordedVoice> Voices { get; } = new();

    public object? Prepare(string path, byte[] wav, in WavInfo info) => "prepared:" + path;

    public IAudioVoice Start(AudioClip clip, float volume, bool loop)
    {
        var voice = new RecordedVoice(clip, loop) { Volume = volume };
        Voices.Add(voice);
        return voice;
    }

    internal sealed class RecordedVoice(AudioClip clip, bool loop) : IAudioVoice
    {
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public float Volume { get; set; }
        public bool Disposed { get; private set; }
        public VoiceState State { get; private set; } = VoiceState.Playing;

        public void Pause()
        {
            // Pausing acts only on a playing voice and resuming only on a paused one, so neither
            // call can bring a stopped voice back.
            if (State == VoiceState.Playing) State = VoiceState.Paused;
        }

        public void Resume()
        {
            if (State == VoiceState.Paused) State = VoiceState.Playing;
        }

        public void Stop() => State = VoiceState.Stopped;

        public void End() => State = VoiceState.Stopped;

        /// <summary>
        /// Disposal is recorded apart from State, which keeps the value it had.
        /// </summary>
        public void Dispose() => Disposed = true;
    }
}
