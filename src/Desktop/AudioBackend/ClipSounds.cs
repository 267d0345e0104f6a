/*
 * Converts a clip to a raylib sound on the first Get, then answers later calls from the handle
 * stored on the clip; the list exists so Unload can free what was loaded.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Parkway.Desktop.AudioBackend;

/// <summary>Generated clips turned into raylib sounds once (16-bit mono), kept on the clip's backend handle.</summary>
internal sealed unsafe class ClipSounds
{
    private sealed class Handle
    {
        public Sound Sound;
    }

    private readonly List<Handle> _loaded = new();

    public Sound Get(AudioClip clip)
    {
        if (clip.BackendHandle is Handle h) return h.Sound;
        var pcm = new short[clip.Samples.Length];
        // Clamping keeps the cast in range: 1.5 becomes 1 and then 32767, while -1 gives -32767.
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        // The wave carries a raw pointer into this array, so the garbage collector must not move
        // it until the load returns.
        var pin = GCHandle.Alloc(pcm, GCHandleType.Pinned);
        try
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)Math.Max(1, clip.SampleRate),
                SampleSize = 16,
                Channels = 1,
                Data = (void*)pin.AddrOfPinnedObject(),
            };
            // The sound copies the samples into its own buffer.
            h = new Handle { Sound = Raylib.LoadSoundFromWave(wave) };
        }
        finally
        {
            pin.Free();
        }
        clip.BackendHandle = h;
        _loaded.Add(h);
        return h.Sound;
    }

    public void Unload()
    {
        foreach (var h in _loaded) Raylib.UnloadSound(h.Sound);
        _loaded.Clear();
    }
}
