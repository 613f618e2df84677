/*
 * Wraps the null audio backend and hands out its voices inside recording wrappers. Start lists the
 * wrappers in start order, and each one forwards state and control to its inner voice while
 * remembering the last volume set. A voice stays listed after Stop or Dispose, so counts cover
 * everything started so far, not what is still playing.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.Audio;

namespace Whirlblade.Game.Tests.Support;

/// <summary>The headless backend, keeping every voice it started so tests can see what played and how loud.</summary>
public sealed class RecordingAudioBackend(Clock clock) : IAudioBackend
{
    private readonly NullAudioBackend inner = new(clock);

    public List<StartedVoice> Started { get; } = new();

    public object? Prepare(string path, byte[] wav, in WavInfo info) => inner.Prepare(path, wav, info);

    public IAudioVoice Start(AudioClip clip, float volume, bool loop)
    {
        // The initializer sets the volume too, since the wrapper's own field would otherwise read
        // 0 until a later change.
        var voice = new StartedVoice(clip.Name, loop, inner.Start(clip, volume, loop)) { Volume = volume };
        Started.Add(voice);
        return voice;
    }

    public int CountOf(string clipName)
    {
        int count = 0;
        foreach (StartedVoice voice in Started)
        {
            if (voice.ClipName == clipName)
            {
                count++;
            }
        }

        return count;
    }

    public sealed class StartedVoice(string clipName, bool loop, IAudioVoice voice) : IAudioVoice
    {
        private float volume;

        public string ClipName { get; } = clipName;

        public bool Loop { get; } = loop;

        public float LastVolume => volume;

        public VoiceState State => voice.State;

        public float Volume
        {
            set
            {
                volume = value;
                voice.Volume = value;
            }
        }

        public void Pause() => voice.Pause();

        public void Resume() => voice.Resume();

        public void Stop() => voice.Stop();

        public void Dispose() => voice.Dispose();
    }
}
