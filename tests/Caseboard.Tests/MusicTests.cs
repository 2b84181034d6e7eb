/*
 * Renders the registered themes and effects to samples and judges them by measurement: loudness,
 * peaks, the join at the loop point, brightness and pulse. Most theme tests share one lazy set of
 * renders, holding for each theme its opening and the seconds around its wrap. Rms, Peak,
 * Correlation, Centroid and PulseBpm turn samples into numbers that the tests hold against limits.
 * The remaining tests use SoundBank directly for repeatability, allocation, unknown names and the
 * short interface sounds.
 */
using System.Numerics;
using Caseboard.Engine.Audio;
using Xunit;

namespace Caseboard.Tests;

/// Renders every theme once (in parallel) and listens to it by numbers.
public sealed class MusicTests
{
    private const int Sr = SoundBank.SampleRate;

    /// <summary>
    /// Runs before any static member of the class is used, so the themes are registered when
    /// ThemeNames lists them and when the renders are first asked for.
    /// </summary>
    static MusicTests()
    {
        Caseboard.Themes.Register();
        InterfaceSounds.Register();
    }
    private const int OpeningSeconds = 8;
    /// <summary>
    /// Lengths in samples. In the joined buffer, index BeforeJoin is thus the first sample after
    /// the wrap.
    /// </summary>
    private const int BeforeJoin = 3 * Sr, AfterJoin = 3 * Sr;

    private sealed record Render(string Name, long LoopSamples, float[] Opening, float[] Join);

    /// <summary>
    /// Rendering waits for the first test that needs it and then happens once for all of them. Each
    /// parallel pass writes to its own slot of the array, so no lock is needed.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Render>> renders = new(() =>
    {
        var result = new Render[SoundBank.Themes.Count];
        Parallel.For(0, SoundBank.Themes.Count, i =>
        {
            string name = SoundBank.Themes[i];
            var opening = new float[OpeningSeconds * Sr];
            var first = (ThemePlayer)SoundBank.Theme(name);
            first.Read(opening);
            // The seconds either side of the loop point, played through the wrap.
            var around = (ThemePlayer)SoundBank.Theme(name);
            // A second player is moved to three seconds before its end, so one Read of six seconds
            // crosses the loop point in the middle.
            around.Seek(around.LoopSamples - BeforeJoin);
            var join = new float[BeforeJoin + AfterJoin];
            around.Read(join);
            result[i] = new Render(name, first.LoopSamples, opening, join);
        });
        return result.ToDictionary(r => r.Name);
    });

    public static TheoryData<string> ThemeNames => new(SoundBank.Themes.ToArray());

    /// <summary>
    /// Root mean square, a measure of loudness. The span must not be empty, or the division gives
    /// NaN.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s) sum += x * x;
        return Math.Sqrt(sum / s.Length);
    }

    /// <summary>
    /// Largest absolute sample. It also fails the test on a NaN or infinite sample, so the buffers
    /// measured here are checked for those on the way.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0;
        foreach (var x in s)
        {
            Assert.False(float.IsNaN(x) || float.IsInfinity(x));
            p = MathF.Max(p, MathF.Abs(x));
        }
        return p;
    }

    [Theory]
    [MemberData(nameof(ThemeNames))]
    public void Theme_is_audible_and_stays_under_full_scale(string name)
    {
        var r = renders.Value[name];
        // After the first two seconds (some themes fade in) the music is clearly there, and not too loud.
        double rms = Rms(r.Opening.AsSpan(2 * Sr));
        // Measures the last six of the eight seconds.
        Assert.InRange(rms, 0.03, 0.25);
        Assert.True(Peak(r.Opening) < 0.9f, $"{name} peaks at {Peak(r.Opening)}");
        Assert.True(Peak(r.Join) < 0.9f, $"{name} peaks at {Peak(r.Join)} near its loop point");
        // A single note played alone also sounds.
        Assert.True(Rms(r.Join) > 0.02, $"{name} is nearly silent at its loop point");
    }

    [Theory]
    [MemberData(nameof(ThemeNames))]
    public void Theme_lasts_a_minute_and_joins_its_loop_without_a_jump(string name)
    {
        var r = renders.Value[name];
        Assert.True(r.LoopSamples >= 60L * Sr, $"{name} loops after {r.LoopSamples / (double)Sr:F1} s");

        var steps = new float[r.Join.Length - 1];
        // Entry i - 1 holds the step from sample i - 1 to sample i, so the step across the wrap is
        // at BeforeJoin - 1.
        for (int i = 1; i < r.Join.Length; i++) steps[i - 1] = MathF.Abs(r.Join[i] - r.Join[i - 1]);
        float atJoin = steps[BeforeJoin - 1];
        var sorted = (float[])steps.Clone();
        Array.Sort(sorted);
        // The 99th percentile of the theme's own steps. The join passes if its step is no larger
        // than that, so a theme with sharp attacks is allowed more than a smooth one.
        float typical = sorted[(int)(sorted.Length * 0.99)];
        Assert.True(atJoin <= typical, $"{name}: step {atJoin:F4} at the loop point, typical steps up to {typical:F4}");

        // The sound carries across: the last moment before the join is not silence and the first after it
        // follows on (a theme cut dead at the join would show a gap here).
        Assert.True(Rms(r.Join.AsSpan(BeforeJoin - Sr / 20, Sr / 20)) > 0.002, $"{name} goes silent before its loop point");
        // Sr / 20 samples is a twentieth of a second.
        Assert.True(Rms(r.Join.AsSpan(BeforeJoin, Sr / 20)) > 0.002, $"{name} leaves a gap after its loop point");

        // After the wrap the theme really starts again: it matches a fresh start once the old tails fade.
        var after = r.Join.AsSpan(BeforeJoin + 2 * Sr, Sr);
        // Both windows begin two seconds into the theme, one after the wrap and one from a fresh
        // start. The window after the wrap uses the join buffer up to its very end (3 + 2 + 1
        // seconds), so a shorter AfterJoin would make the slice throw.
        var fresh = r.Opening.AsSpan(2 * Sr, Sr);
        Assert.True(Correlation(after, fresh) > 0.8, $"{name} does not start over at its loop point ({Correlation(after, fresh):F2})");
    }

    /// <summary>
    /// Near 1 when both spans have the same shape, however loud each is, and near 0 when unrelated.
    /// The small constant keeps silence from dividing by zero. The second span must be at least as
    /// long as the first.
    /// </summary>
    private static double Correlation(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < a.Length; i++) { ab += a[i] * b[i]; aa += a[i] * a[i]; bb += b[i] * b[i]; }
        return ab / Math.Sqrt(aa * bb + 1e-12);
    }

    [Fact]
    public void Themes_differ_in_brightness_or_pulse()
    {
        // Compares every pair of themes, and one clear difference is enough. Differences are
        // relative to the larger value: 1000 Hz against 900 Hz gives 0.1 and passes, while 100
        // against 96 bpm gives 0.04 and does not.
        var features = SoundBank.Themes.ToDictionary(n => n, n => (Centroid: Centroid(renders.Value[n].Opening), Tempo: PulseBpm(renders.Value[n].Opening)));
        var names = SoundBank.Themes;
        var report = string.Join("; ", features.Select(f => $"{f.Key} {f.Value.Centroid:F0} Hz {f.Value.Tempo:F0} bpm"));
        for (int i = 0; i < names.Count; i++)
            for (int j = i + 1; j < names.Count; j++)
            {
                var a = features[names[i]];
                var b = features[names[j]];
                bool brightness = Math.Abs(a.Centroid - b.Centroid) / Math.Max(a.Centroid, b.Centroid) > 0.08;
                bool pulse = Math.Abs(a.Tempo - b.Tempo) / Math.Max(a.Tempo, b.Tempo) > 0.04;
                Assert.True(brightness || pulse, $"{names[i]} and {names[j]} sound alike: {report}");
            }
    }

    [Fact]
    public void Intense_cartel_is_faster_than_the_plain_one()
    {
        double plain = PulseBpm(renders.Value["MexicanDrugCartel"].Opening);
        double intense = PulseBpm(renders.Value["MexicanDrugCartel_Intense"].Opening);
        Assert.True(intense > plain * 1.15, $"plain {plain:F0} bpm, intense {intense:F0} bpm");
    }

    /// The spectrum's centre of mass, averaged over frames.
    private static double Centroid(float[] s)
    {
        // Frames do not overlap, and a remainder shorter than a frame is dropped. The length has
        // to be a power of two for Fft.
        const int n = 4096;
        var frame = new Complex[n];
        double weighted = 0, total = 0;
        for (int start = 0; start + n <= s.Length; start += n)
        {
            // The Hann window fades each frame to zero at its edges, which limits the smear that a
            // hard cut would put into the spectrum.
            for (int i = 0; i < n; i++) frame[i] = s[start + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / n));
            Fft(frame);
            // Bin 0 is the constant offset, and the upper half mirrors the lower for real input,
            // so both are left out. Bin k stands for k * Sr / n Hz.
            for (int k = 1; k < n / 2; k++)
            {
                double m = frame[k].Magnitude;
                weighted += m * k * Sr / (double)n;
                total += m;
            }
        }
        return weighted / total;
    }

    /// The strongest repetition rate of the note onsets, from 50 to 220 per minute.
    private static double PulseBpm(float[] s)
    {
        const int hop = 441; // 10 ms
        int frames = s.Length / hop;
        var flux = new double[frames];
        double prev = 0;
        for (int f = 0; f < frames; f++)
        {
            double e = 0;
            for (int i = 0; i < hop; i++) { double x = s[f * hop + i]; e += x * x; }
            // The small constant keeps the logarithm finite in silence. Just rises in log energy
            // are kept, so note starts count and decays do not.
            double le = Math.Log(e + 1e-9);
            flux[f] = Math.Max(0, le - prev);
            prev = le;
        }
        double mean = flux.Average();
        // Without the mean removed, a steady level would correlate at every lag and bury the beat.
        for (int f = 0; f < frames; f++) flux[f] -= mean;
        int bestLag = 0;
        double best = double.MinValue;
        // Lags are counted in 10 ms frames: 6000 / 220 gives 27 and 6000 / 50 gives 120. A best
        // lag of 50 frames is 0.5 s, or 120 bpm.
        for (int lag = 100 * 60 / 220; lag <= 100 * 60 / 50; lag++)
        {
            double c = 0;
            for (int f = lag; f < frames; f++) c += flux[f] * flux[f - lag];
            // Longer lags have fewer pairs to add up, so the sum is averaged over their number. On
            // a tie the shorter lag stays.
            c /= frames - lag;
            if (c > best) { best = c; bestLag = lag; }
        }
        return 6000.0 / bestLag;
    }

    /// <summary>
    /// In-place radix-2 transform. The length must be a power of two.
    /// </summary>
    private static void Fft(Complex[] a)
    {
        int n = a.Length;
        // Reorders the input by reversed index bits, with j counting in reverse: for n = 8, index
        // 1 trades places with 4. Testing i < j swaps each pair once and not back again.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        // Merges blocks of 2, 4, 8 and so on, with u stepping round the unit circle by w.
        for (int len = 2; len <= n; len <<= 1)
        {
            var w = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < n; i += len)
            {
                Complex u = 1;
                for (int k = 0; k < len / 2; k++)
                {
                    var t = a[i + k + len / 2] * u;
                    // The upper slot is written first because it needs a[i + k] before the next
                    // line changes it.
                    a[i + k + len / 2] = a[i + k] - t;
                    a[i + k] += t;
                    u *= w;
                }
            }
        }
    }

    [Fact]
    public void A_theme_starts_from_its_beginning_every_time()
    {
        var a = new float[Sr];
        var b = new float[Sr];
        SoundBank.Theme("Volkov").Read(a);
        var second = SoundBank.Theme("Volkov");
        // Reading in odd-sized pieces must not change the music.
        for (int at = 0; at < b.Length; at += 777) second.Read(b.AsSpan(at, Math.Min(777, b.Length - at)));
        // Equality is exact, sample for sample, so the size of the pieces read may not affect the
        // result at all.
        Assert.Equal(a, b);
    }

    [Fact]
    public void Playing_allocates_nothing_once_running()
    {
        var buffer = new float[2048];
        foreach (var name in SoundBank.Themes)
        {
            var src = SoundBank.Theme(name);
            // The first read may allocate while the player sets itself up, so counting starts
            // after it. The counter covers this thread alone, which keeps tests on other threads
            // out of it.
            src.Read(buffer);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++) src.Read(buffer);
            Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        }
    }

    [Fact]
    public void Unknown_theme_is_refused()
    {
        // An unknown theme throws, whereas an unknown effect gives null.
        Assert.Throws<ArgumentException>(() => SoundBank.Theme("Polka"));
    }

    public static TheoryData<string> EffectNames => new("press", "page", "unlock", "hint", "right", "wrong", "sponsor");

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Interface_sound_is_short_audible_and_clean_at_both_ends(string name)
    {
        var s = SoundBank.Effect(name);
        Assert.NotNull(s);
        // Between a twentieth of a second and five seconds.
        Assert.InRange(s.Length, Sr / 20, 5 * Sr);
        float peak = Peak(s);
        Assert.InRange(peak, 0.05f, 0.9f);
        // A first or last sample far from zero would be heard as a jump from or to silence.
        Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, $"{name} starts or ends with a click");
    }

    [Fact]
    public void Interface_sounds_differ_and_unknown_ones_are_null()
    {
        Assert.Null(SoundBank.Effect("kazoo"));
        // The order matters: the last check takes index 0, press, and index 2, unlock, and wants
        // the first to be shorter.
        var names = new[] { "press", "page", "unlock", "hint", "right", "wrong", "sponsor" };
        var sounds = names.Select(n => SoundBank.Effect(n)!).ToArray();
        for (int i = 0; i < sounds.Length; i++)
            for (int j = i + 1; j < sounds.Length; j++)
                Assert.False(sounds[i].AsSpan().SequenceEqual(sounds[j]), $"{names[i]} and {names[j]} are the same sound");
        // A caller that changes its copy leaves the next press untouched.
        var press = SoundBank.Effect("press")!;
        // Clears the returned array and asks again. The sound must still be audible, so Effect may
        // not hand out an array that later calls reuse.
        Array.Clear(press);
        Assert.True(Peak(SoundBank.Effect("press")!) > 0.05f);
        // The button press is the shortest and the quickest to speak.
        Assert.True(sounds[0].Length < sounds[2].Length);
    }
}
