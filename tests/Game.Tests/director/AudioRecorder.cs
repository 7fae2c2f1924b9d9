using Weldwing.Engine;

namespace Weldwing.Game.Tests.Director;

/// <summary>A sound device that remembers what it was asked to play.</summary>
sealed class AudioRecorder : IAudioOutput
{
    public List<AudioClip> Played { get; } = [];
    public List<AudioSource> Looping { get; } = [];

    public int Count(AudioClip clip) => Played.Count(c => c == clip);

    public void PlayOnce(AudioClip clip, float volume) => Played.Add(clip);
    public void StartLoop(AudioSource source) => Looping.Add(source);
    public void StopLoop(AudioSource source) => Looping.Remove(source);
}
