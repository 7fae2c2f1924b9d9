namespace Weldwing.Engine;

/// <summary>The host's sound device.</summary>
public interface IAudioOutput
{
    void PlayOnce(AudioClip clip, float volume);
    void StartLoop(AudioSource source);
    void StopLoop(AudioSource source);
}

/// <summary>Stands in when there is no sound device (headless runs, tests).</summary>
public sealed class SilentAudio : IAudioOutput
{
    public int Played { get; private set; }
    public AudioClip? Last { get; private set; }

    public void PlayOnce(AudioClip clip, float volume) { Played++; Last = clip; }
    public void StartLoop(AudioSource source) { }
    public void StopLoop(AudioSource source) { }
}
