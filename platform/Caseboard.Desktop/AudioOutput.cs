using Caseboard.Engine;
using Caseboard.Engine.Audio;
using Microsoft.Xna.Framework.Audio;
using SoundBank = Caseboard.Engine.Audio.SoundBank;

namespace Caseboard.Desktop;

/// Streams the playing theme and the effects through one dynamic sound instance.
/// A worker thread renders the theme into a ring ahead of need, so a frame never waits for the
/// synthesiser; the frame only copies, mixes the effects and hands buffers to the device.
internal sealed class AudioOutput : IMusicPlayer, IDisposable
{
    private const int BufferSamples = 2048;
    private const int QueuedBuffers = 3;
    private const int RingSamples = 8192;          // about 190 ms rendered ahead
    private const int RenderBlock = 512;
    private const float FadeStep = 1f / 441;       // 10 ms from full to silent

    private readonly DynamicSoundEffectInstance instance;
    private readonly object gate = new();

    // Worker side: the theme and its fades.
    private ISampleSource? theme, next;
    private bool switching;
    private float fade = 1;
    private readonly float[] block = new float[RenderBlock];

    // The ring between worker and frame: one writer, one reader.
    private readonly float[] ring = new float[RingSamples];
    private long written, read;
    private readonly AutoResetEvent wake = new(false);
    private readonly Thread worker;
    private volatile bool running = true;

    // Frame side.
    private readonly float[] mix = new float[BufferSamples];
    private readonly byte[][] bytes = [new byte[BufferSamples * 2], new byte[BufferSamples * 2], new byte[BufferSamples * 2], new byte[BufferSamples * 2]];
    private int nextBytes;
    private readonly List<(float[] Samples, int Pos)> effects = new(16);
    private float musicVolume = 0.8f, effectsVolume = 0.8f;
    private bool muted;

    public string? Playing { get; private set; }

    private AudioOutput(DynamicSoundEffectInstance instance)
    {
        this.instance = instance;
        worker = new Thread(Work) { IsBackground = true, Name = "Music", Priority = ThreadPriority.AboveNormal };
        worker.Start();
        instance.BufferNeeded += (_, _) => Pump();
    }

    public static AudioOutput? TryCreate()
    {
        try
        {
            var inst = new DynamicSoundEffectInstance(SoundBank.SampleRate, AudioChannels.Mono);
            var output = new AudioOutput(inst);
            // Give the worker a moment to get ahead, so the first buffers are music, not silence.
            SpinWait.SpinUntil(() => Volatile.Read(ref output.written) >= QueuedBuffers * BufferSamples, 250);
            output.Pump();
            inst.Play();
            return output;
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            return null;
        }
    }

    public void Play(string name)
    {
        // Built here, outside the worker's lock, so the switch costs the worker nothing.
        ISampleSource? source = SoundBank.IsTheme(name) ? SoundBank.Theme(name) : null;
        lock (gate)
        {
            Playing = source != null ? name : null;
            next = source;
            switching = true;
        }
    }

    public void Stop(string name)
    {
        lock (gate)
        {
            if (Playing != name) return;
            Playing = null;
            next = null;
            switching = true;
        }
    }

    public void Effect(string name)
    {
        var s = SoundBank.Effect(name);
        if (s == null) return;
        lock (effects) effects.Add((s, 0));
    }

    public void SetVolumes(float music, float effects, bool muted)
    {
        musicVolume = Math.Clamp(music, 0, 1);
        effectsVolume = Math.Clamp(effects, 0, 1);
        this.muted = muted;
    }

    private void Work()
    {
        while (running)
        {
            long free = RingSamples - (Volatile.Read(ref written) - Volatile.Read(ref read));
            if (free < RenderBlock)
            {
                wake.WaitOne(5);
                continue;
            }
            lock (gate) RenderInto(block);
            long w = written;
            for (int i = 0; i < RenderBlock; i++) ring[(w + i) % RingSamples] = block[i];
            Volatile.Write(ref written, w + RenderBlock);
        }
    }

    /// The old theme fades out before the new one starts from its first sample, so a switch never clicks.
    private void RenderInto(float[] buf)
    {
        if (theme != null) theme.Read(buf); else Array.Clear(buf);
        for (int i = 0; i < buf.Length; i++)
        {
            if (switching)
            {
                fade -= FadeStep;
                if (fade <= 0)
                {
                    fade = 0;
                    theme = next;
                    next = null;
                    switching = false;
                    // The rest of this block belongs to the new theme; it starts on the next block.
                    for (int j = i; j < buf.Length; j++) buf[j] = 0;
                    break;
                }
            }
            else if (fade < 1) fade = MathF.Min(1, fade + FadeStep);
            buf[i] *= fade;
        }
    }

    /// Called from the frame: keeps the device a few buffers ahead.
    public void Pump()
    {
        // The device's own request may come from another thread than the frame.
        lock (bytes)
        {
            while (instance.PendingBufferCount < QueuedBuffers) Submit();
        }
    }

    private void Submit()
    {
        long r = read, available = Volatile.Read(ref written) - r;
        // Whole buffers only: if the worker ever falls behind, a moment of silence beats a torn buffer.
        int n = available >= BufferSamples ? BufferSamples : 0;
        float mv = muted ? 0 : musicVolume, ev = muted ? 0 : effectsVolume;
        for (int i = 0; i < n; i++) mix[i] = ring[(r + i) % RingSamples] * mv;
        for (int i = n; i < BufferSamples; i++) mix[i] = 0;
        Volatile.Write(ref read, r + n);
        wake.Set();

        lock (effects)
        {
            for (int e = effects.Count - 1; e >= 0; e--)
            {
                var (s, pos) = effects[e];
                int m = Math.Min(BufferSamples, s.Length - pos);
                for (int i = 0; i < m; i++) mix[i] += s[pos + i] * ev;
                if (pos + m >= s.Length) effects.RemoveAt(e); else effects[e] = (s, pos + m);
            }
        }

        var outBytes = bytes[nextBytes];
        nextBytes = (nextBytes + 1) % bytes.Length;
        for (int i = 0; i < BufferSamples; i++)
        {
            float v = Math.Clamp(mix[i], -1, 1);
            short q = (short)(v * 32767);
            outBytes[2 * i] = (byte)q;
            outBytes[2 * i + 1] = (byte)(q >> 8);
        }
        instance.SubmitBuffer(outBytes);
    }

    public void Dispose()
    {
        running = false;
        wake.Set();
        worker.Join(500);
        try { instance.Stop(); instance.Dispose(); } catch (Exception) { }
        wake.Dispose();
    }
}
