/*
 * Converts a clip to 16-bit samples once and streams them as mono through raylib, filling the
 * buffers before playback starts and refilling spent ones on each Update, which must therefore be
 * called regularly.
 */
using Raylib_cs;
using Weldwing.Engine;

namespace Weldwing.Desktop.Audio;

/// <summary>A clip played on an audio stream, wrapping from its end to its start without a gap.</summary>
sealed unsafe class LoopStream : IDisposable
{
    public const int ChunkFrames = 4096;
    const float MusicLevel = 0.55f;

    readonly AudioStream stream;
    readonly short[] pcm;
    readonly short[] chunk = new short[ChunkFrames];
    int cursor;

    public LoopStream(AudioClip clip, float volume)
    {
        pcm = Pcm.ToShorts(clip.Samples);
        stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
        Raylib.SetAudioStreamVolume(stream, volume * MusicLevel);
        Feed();
        Raylib.PlayAudioStream(stream);
    }

    public void Update(float volume)
    {
        Raylib.SetAudioStreamVolume(stream, volume * MusicLevel);
        Feed();
    }

    void Feed()
    {
        // An empty clip has no sample to read at cursor, so nothing is fed.
        if (pcm.Length == 0) return;
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            for (int i = 0; i < chunk.Length; i++)
            {
                chunk[i] = pcm[cursor];
                // Wrapping per sample lets one chunk span several passes: a 1,000-sample clip
                // starting at 0 fills 4,096 frames and leaves cursor at 96.
                if (++cursor == pcm.Length) cursor = 0;
            }
            fixed (short* data = chunk) Raylib.UpdateAudioStream(stream, data, chunk.Length);
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }
}
