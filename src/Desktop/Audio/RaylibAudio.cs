using Raylib_cs;
using Weldwing.Engine;
using Weldwing.Game.Scenes.Art;

namespace Weldwing.Desktop.Audio;

/// <summary>
/// Plays the game's generated clips on raylib's audio device: one-shots from a small pool of sound
/// aliases per clip (a clip asked for several times in one frame plays once), loops as streams
/// fed from the main loop so they wrap without a gap.
/// </summary>
sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    const int VoicesPerClip = 6;

    sealed class Voices(Sound[] sounds)
    {
        public readonly Sound[] Sounds = sounds;
        public int Next;
        public long LastFrame = -1;
    }

    readonly Dictionary<AudioClip, Voices> clips = [];
    readonly Dictionary<AudioSource, LoopStream> loops = [];
    long frame;

    RaylibAudio() { }

    /// <summary>The device, or null (after a log line) when there is none.</summary>
    public static RaylibAudio? TryOpen()
    {
        Raylib.SetAudioStreamBufferSizeDefault(LoopStream.ChunkFrames);
        // Without a device the sound drivers write dozens of lines of their own; one of ours says it all.
        using (QuietStderr.Begin())
        {
            var level = TraceLogLevel.Warning;
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(level);
        }
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio();
        Log.Warning("No audio device; playing silently.");
        return null;
    }

    float music = 1f, effects = 1f;

    /// <summary>Applies the player's volumes (0..1) and the game's own factor over them.</summary>
    public void SetVolumes(float master, float musicVolume, float effectsVolume)
    {
        Raylib.SetMasterVolume(Math.Clamp(master, 0f, 1f));
        music = musicVolume;
        effects = effectsVolume;
    }

    public void PlayOnce(AudioClip clip, float volume)
    {
        if (!clips.TryGetValue(clip, out var voices)) clips[clip] = voices = Load(clip);
        if (voices.LastFrame == frame) return;
        voices.LastFrame = frame;
        var sound = voices.Sounds[voices.Next];
        voices.Next = (voices.Next + 1) % voices.Sounds.Length;
        Raylib.SetSoundVolume(sound, Math.Clamp(volume * effects, 0f, 1f));
        Raylib.PlaySound(sound);
    }

    public void StartLoop(AudioSource source)
    {
        if (source.Clip is null || loops.ContainsKey(source)) return;
        loops[source] = new LoopStream(source.Clip, source.Volume * music);
    }

    public void StopLoop(AudioSource source)
    {
        if (loops.Remove(source, out var stream)) stream.Dispose();
    }

    /// <summary>Once per frame: tops up the loop streams.</summary>
    public void Update()
    {
        frame++;
        foreach (var (source, stream) in loops) stream.Update(source.Volume * music);
    }

    static Voices Load(AudioClip clip)
    {
        var pcm = Pcm.ToShorts(clip.Samples);
        Sound main;
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            main = Raylib.LoadSoundFromWave(wave);
        }
        var sounds = new Sound[VoicesPerClip];
        sounds[0] = main;
        for (int i = 1; i < sounds.Length; i++) sounds[i] = Raylib.LoadSoundAlias(main);
        return new Voices(sounds);
    }

    public void Dispose()
    {
        foreach (var s in loops.Values) s.Dispose();
        loops.Clear();
        foreach (var v in clips.Values)
        {
            for (int i = 1; i < v.Sounds.Length; i++) Raylib.UnloadSoundAlias(v.Sounds[i]);
            Raylib.UnloadSound(v.Sounds[0]);
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
