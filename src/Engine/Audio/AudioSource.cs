/*
 * Sends one-shot clips to the world's audio output with a fixed volume, and hands looping clips
 * over as this source itself. Enabling can start playback, and disabling stops a loop.
 */
namespace Weldwing.Engine;

/// <summary>Plays clips for its object. With <see cref="PlayOnAwake"/> and <see cref="Loop"/> it is music that plays while its object is active.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public float Volume { get; set; } = 1f;
    /// <summary>
    /// Tracks loops only: a one-shot leaves it false, so Stop cannot cut one short, while a second
    /// Play on a running loop does nothing.
    /// </summary>
    public bool IsPlaying { get; private set; }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || GameObject.IsDestroyed) return;
        World.Services.Audio.PlayOnce(clip, Volume * volumeScale);
    }

    public void Play()
    {
        if (Clip is null) return;
        if (!Loop) { PlayOneShot(Clip); return; }
        if (IsPlaying) return;
        IsPlaying = true;
        World.Services.Audio.StartLoop(this);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        World.Services.Audio.StopLoop(this);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();
}
