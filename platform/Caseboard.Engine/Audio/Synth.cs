namespace Caseboard.Engine.Audio;

public enum Wave : byte { None, Sine, Saw, Square, Triangle, Noise }

public enum FilterMode : byte { LowPass, HighPass, BandPass }

/// How one instrument sounds: two oscillators (or a plucked string), noise, envelopes and a filter.
/// Times are in seconds; decay and release are time constants, so a tail falls to a third in that time.
public sealed record Instrument
{
    public Wave Wave1 { get; init; } = Wave.Saw;
    public Wave Wave2 { get; init; } = Wave.None;
    /// Second oscillator's frequency as a ratio of the first: 1.003 detunes, 2.76 rings like a bell.
    public float Ratio2 { get; init; } = 1;
    public float Mix2 { get; init; } = 0.5f;
    public float PulseWidth { get; init; } = 0.5f;
    public float NoiseMix { get; init; }
    /// A plucked string (a short noise burst in a damped delay line) in place of the oscillators.
    public bool Pluck { get; init; }
    public float PluckDamping { get; init; } = 0.996f;
    public float PluckBrightness { get; init; } = 0.7f;

    public float Attack { get; init; } = 0.005f;
    public float Decay { get; init; } = 0.3f;
    public float Sustain { get; init; } = 0.7f;
    public float Release { get; init; } = 0.2f;

    public FilterMode Filter { get; init; } = FilterMode.LowPass;
    public float Cutoff { get; init; } = 4000;
    public float Resonance { get; init; } = 0.1f;
    /// How far the filter opens at the note's start, as a multiple of the cutoff, and how quickly it closes.
    public float FilterEnv { get; init; }
    public float FilterDecay { get; init; } = 0.2f;
    /// Cutoff follows the pitch: 0 fixed, 1 fully.
    public float KeyTrack { get; init; } = 0.5f;

    /// A falling pitch at the note's start (drums): extra octaves-ish multiple and its time constant.
    public float PitchEnv { get; init; }
    public float PitchDecay { get; init; } = 0.03f;
    public float VibratoRate { get; init; } = 5;
    public float VibratoCents { get; init; }
    /// Drums play one pitch whatever the note says; 0 means the note decides.
    public float FixedHz { get; init; }
    public float Gain { get; init; } = 1;
}

/// One sounding note. A fixed pool of these is made up front, so playing allocates nothing.
internal sealed class Voice
{
    private const float Sr = SoundBank.SampleRate;
    private const int MaxString = 2400;

    public bool Active;
    public Instrument Inst = null!;
    public int Part;
    public long Age;
    public float Level;          // envelope level, for choosing a voice to steal

    private float freq, vel, phase1, phase2, vibPhase;
    private int stage;           // 0 attack, 1 decay/sustain, 2 release
    private float attackStep, decayCoef, releaseCoef;
    private int gate;
    private float fenv, fenvCoef, penv, penvCoef;
    private float ic1, ic2, g, k;
    private int filterCountdown;
    private uint noise = 0x9E3779B9;
    private float declick, last;
    private readonly float[] str = new float[MaxString];
    private int strLen, strPos;

    public void Start(Instrument inst, int part, float hz, float velocity, int gateSamples, uint seed)
    {
        // Whatever this voice was still sounding fades out quickly instead of stopping dead.
        declick = Active ? last : 0;
        Active = true;
        Inst = inst;
        Part = part;
        Age = 0;
        freq = inst.FixedHz > 0 ? inst.FixedHz : hz;
        vel = velocity;
        gate = gateSamples;
        stage = 0;
        Level = 0;
        attackStep = 1f / MathF.Max(1, inst.Attack * Sr);
        decayCoef = Coef(inst.Decay);
        releaseCoef = Coef(inst.Release);
        fenv = 1;
        fenvCoef = Coef(inst.FilterDecay);
        penv = 1;
        penvCoef = Coef(inst.PitchDecay);
        phase1 = 0;
        phase2 = 0.25f;
        vibPhase = 0;
        filterCountdown = 0;
        // Seeded by the note, so every pass of a theme sounds the same.
        noise = (seed + 1) * 2654435761u | 1;
        if (inst.Pluck)
        {
            strLen = Math.Clamp((int)MathF.Round(Sr / freq), 2, MaxString);
            strPos = 0;
            float prev = 0, b = inst.PluckBrightness;
            for (int i = 0; i < strLen; i++)
            {
                prev += b * (NextNoise() - prev);
                str[i] = prev;
            }
            // Remove the burst's offset, so the string rings around zero.
            float mean = 0;
            for (int i = 0; i < strLen; i++) mean += str[i];
            mean /= strLen;
            for (int i = 0; i < strLen; i++) str[i] -= mean;
        }
    }

    private static float Coef(float seconds) => seconds <= 0 ? 0 : MathF.Exp(-1f / (seconds * Sr));

    private float NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (noise & 0xFFFFFF) / 8388608f - 1f;
    }

    private static float Blep(float t, float dt)
    {
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }

    private float Osc(Wave w, float t, float dt)
    {
        switch (w)
        {
            case Wave.Sine: return MathF.Sin(2 * MathF.PI * t);
            case Wave.Saw: return 2 * t - 1 - Blep(t, dt);
            case Wave.Square:
                {
                    float pw = Inst.PulseWidth;
                    float v = t < pw ? 1 : -1;
                    v += Blep(t, dt);
                    float t2 = t - pw;
                    if (t2 < 0) t2 += 1;
                    return v - Blep(t2, dt);
                }
            case Wave.Triangle: return 4 * MathF.Abs(t - 0.5f) - 1;
            case Wave.Noise: return NextNoise();
            default: return 0;
        }
    }

    private void UpdateFilter(float hz)
    {
        var inst = Inst;
        float cut = inst.Cutoff * (1 + inst.FilterEnv * fenv);
        if (inst.KeyTrack != 0) cut *= MathF.Pow(hz / 261.6f, inst.KeyTrack);
        cut = Math.Clamp(cut, 20, 16000);
        g = MathF.Tan(MathF.PI * cut / Sr);
        k = 2 - 2 * Math.Clamp(inst.Resonance, 0, 0.97f);
    }

    /// Adds this voice into the dry, reverb and delay buses.
    public void Render(Span<float> dry, Span<float> rev, Span<float> del, float partLevel, float revSend, float delSend)
    {
        var inst = Inst;
        float gain = vel * inst.Gain * partLevel;
        float vibInc = inst.VibratoRate / Sr;
        float vibDepth = inst.VibratoCents / 1200f * 0.6931472f;
        float declickCoef = 0.995f;
        for (int i = 0; i < dry.Length; i++)
        {
            // Envelope.
            switch (stage)
            {
                case 0:
                    Level += attackStep;
                    if (Level >= 1) { Level = 1; stage = 1; }
                    break;
                case 1:
                    Level = inst.Sustain + (Level - inst.Sustain) * decayCoef;
                    break;
                default:
                    Level *= releaseCoef;
                    break;
            }
            if (stage < 2 && --gate <= 0) stage = 2;

            float hz = freq;
            if (inst.PitchEnv != 0) { hz *= 1 + inst.PitchEnv * penv; penv *= penvCoef; }
            if (vibDepth != 0)
            {
                vibPhase += vibInc;
                if (vibPhase >= 1) vibPhase -= 1;
                // Vibrato eases in, so short notes stay in tune.
                float depth = vibDepth * MathF.Min(1, Age / (0.25f * Sr));
                hz *= 1 + depth * MathF.Sin(2 * MathF.PI * vibPhase);
            }
            if (--filterCountdown <= 0) { UpdateFilter(hz); filterCountdown = 16; }
            fenv *= fenvCoef;

            float s;
            if (inst.Pluck)
            {
                int nextPos = strPos + 1 == strLen ? 0 : strPos + 1;
                s = str[strPos];
                str[strPos] = inst.PluckDamping * 0.5f * (s + str[nextPos]);
                strPos = nextPos;
            }
            else
            {
                float dt = hz / Sr;
                s = Osc(inst.Wave1, phase1, dt);
                phase1 += dt;
                if (phase1 >= 1) phase1 -= 1;
                if (inst.Wave2 != Wave.None)
                {
                    float dt2 = dt * inst.Ratio2;
                    s += inst.Mix2 * (Osc(inst.Wave2, phase2, dt2) - s);
                    phase2 += dt2;
                    if (phase2 >= 1) phase2 -= phase2 >= 2 ? MathF.Floor(phase2) : 1;
                }
            }
            if (inst.NoiseMix > 0) s += inst.NoiseMix * (NextNoise() - s);

            // Trapezoidal state-variable filter: stable at any cutoff.
            float v3 = s - ic2;
            float v1 = (ic1 + g * v3) / (1 + g * (g + k));
            float v2 = ic2 + g * v1;
            ic1 = 2 * v1 - ic1;
            ic2 = 2 * v2 - ic2;
            float f = inst.Filter switch
            {
                FilterMode.HighPass => s - k * v1 - v2,
                FilterMode.BandPass => v1,
                _ => v2,
            };

            float o = f * Level * gain + declick;
            declick *= declickCoef;
            last = o;
            dry[i] += o;
            rev[i] += o * revSend;
            del[i] += o * delSend;
            Age++;
        }
        if (stage == 2 || (stage == 1 && inst.Sustain <= 0.0001f))
        {
            if (Level < 0.0005f && MathF.Abs(declick) < 0.0001f) { Active = false; ic1 = ic2 = 0; last = 0; }
        }
    }
}

/// A small mono room: four damped combs into two all-passes.
internal sealed class Reverb
{
    private readonly float[][] combs;
    private readonly int[] combPos;
    private readonly float[] combLp;
    private readonly float[][] passes;
    private readonly int[] passPos;
    private readonly float feedback, damp;

    public Reverb(float size, float damping)
    {
        int[] cl = [1557, 1617, 1491, 1422];
        int[] al = [556, 441];
        combs = cl.Select(n => new float[n]).ToArray();
        combPos = new int[cl.Length];
        combLp = new float[cl.Length];
        passes = al.Select(n => new float[n]).ToArray();
        passPos = new int[al.Length];
        feedback = Math.Clamp(size, 0, 0.95f);
        damp = Math.Clamp(damping, 0, 0.95f);
    }

    public float Process(float x)
    {
        float input = x * 0.25f, sum = 0;
        for (int c = 0; c < combs.Length; c++)
        {
            var buf = combs[c];
            int p = combPos[c];
            float y = buf[p];
            combLp[c] = y + damp * (combLp[c] - y);
            buf[p] = input + feedback * combLp[c];
            combPos[c] = p + 1 == buf.Length ? 0 : p + 1;
            sum += y;
        }
        for (int a = 0; a < passes.Length; a++)
        {
            var buf = passes[a];
            int p = passPos[a];
            float b = buf[p];
            buf[p] = sum + 0.5f * b;
            passPos[a] = p + 1 == buf.Length ? 0 : p + 1;
            sum = b - sum;
        }
        return sum;
    }
}

/// An echo whose repeats darken as they fade.
internal sealed class Echo
{
    private readonly float[] buf;
    private readonly int length;
    private int pos;
    private float lp;
    private readonly float feedback;

    public Echo(float seconds, float feedback)
    {
        length = Math.Max(1, (int)(seconds * SoundBank.SampleRate));
        buf = new float[length];
        this.feedback = Math.Clamp(feedback, 0, 0.9f);
    }

    public float Process(float x)
    {
        float y = buf[pos];
        lp += 0.35f * (y - lp);
        buf[pos] = x + feedback * lp;
        pos = pos + 1 == length ? 0 : pos + 1;
        return y;
    }
}
