/*
 * Tells whether a voice is sounding, resumable or finished for good.
 */
namespace Whirlblade.Engine.Audio;

public enum VoiceState
{
    Playing,
    Paused,
    Stopped,
}
