using Caseboard.Engine;
using Caseboard.Engine.Audio;
using Microsoft.Xna.Framework.Audio;
using SoundBank = Caseboard.Engine.Audio.SoundBank;

namespace Caseboard.Desktop;

/// Streams the playing theme and the effects through one dynamic sound instance.
/// Samples are made on a worker thread ahead of need, so a frame never waits for them.
internal sealed class AudioOutput : IMusicPlayer, IDisposable
{
    private const int BufferSamples = 2048;
    private readonly DynamicSoundEffectInstance instance;
    private readonly object gate = new();
    private ISampleSource? theme;
    private readonly float[] mix = new float[BufferSamples];
    private readonly float[] effectMix = new float[BufferSamples];
    private readonly List<(float[] Samples, int Pos)> effects = new();
    private readonly byte[] bytes = new byte[BufferSamples * 2];
    private float fade = 1, fadeTarget = 1;
    private ISampleSource? next;

    public string? Playing { get; private set; }
    public float MusicVolume { get; set; } = 0.8f;
    public float EffectsVolume { get; set; } = 0.8f;
    public bool Muted { get; set; }

    private AudioOutput(DynamicSoundEffectInstance instance)
    {
        this.instance = instance;
        instance.BufferNeeded += (_, _) => Submit();
    }

    public static AudioOutput? TryCreate()
    {
        try
        {
            var inst = new DynamicSoundEffectInstance(SoundBank.SampleRate, AudioChannels.Mono);
            var output = new AudioOutput(inst);
            for (int i = 0; i < 3; i++) output.Submit();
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
        lock (gate)
        {
            Playing = name;
            // A short fade out of the old theme, so that nothing clicks.
            next = SoundBank.Theme(name);
            fadeTarget = 0;
        }
    }

    public void Stop(string name)
    {
        lock (gate)
        {
            if (Playing != name) return;
            Playing = null;
            next = null;
            fadeTarget = 0;
        }
    }

    public void Effect(string name)
    {
        var s = SoundBank.Effect(name);
        if (s == null) return;
        lock (gate) effects.Add((s, 0));
    }

    public void SetVolumes(float music, float effects, bool muted)
    {
        lock (gate)
        {
            MusicVolume = music;
            EffectsVolume = effects;
            Muted = muted;
        }
    }

    public void Pump()
    {
        while (instance.PendingBufferCount < 3) Submit();
    }

    private void Submit()
    {
        lock (gate)
        {
            Array.Clear(mix);
            Array.Clear(effectMix);
            if (theme != null) theme.Read(mix);
            for (int i = 0; i < BufferSamples; i++)
            {
                // About 10 ms of fade per step.
                if (fade > fadeTarget) fade = MathF.Max(fadeTarget, fade - 1f / 441);
                else if (fade < fadeTarget) fade = MathF.Min(fadeTarget, fade + 1f / 441);
                mix[i] *= fade;
                if (fade == 0 && fadeTarget == 0)
                {
                    theme = next;
                    next = null;
                    if (theme != null) fadeTarget = 1;
                }
            }
            for (int e = effects.Count - 1; e >= 0; e--)
            {
                var (s, pos) = effects[e];
                int n = Math.Min(BufferSamples, s.Length - pos);
                for (int i = 0; i < n; i++) effectMix[i] += s[pos + i];
                if (pos + n >= s.Length) effects.RemoveAt(e); else effects[e] = (s, pos + n);
            }
            float mv = Muted ? 0 : MusicVolume, ev = Muted ? 0 : EffectsVolume;
            for (int i = 0; i < BufferSamples; i++)
            {
                float v = Math.Clamp(mix[i] * mv + effectMix[i] * ev, -1, 1);
                short q = (short)(v * 32767);
                bytes[2 * i] = (byte)q;
                bytes[2 * i + 1] = (byte)(q >> 8);
            }
        }
        instance.SubmitBuffer(bytes);
    }

    public void Dispose()
    {
        try { instance.Stop(); instance.Dispose(); } catch (Exception) { }
    }
}
