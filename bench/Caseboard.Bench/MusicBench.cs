using BenchmarkDotNet.Attributes;
using Caseboard.Engine.Audio;

namespace Caseboard.Bench;

/// The cost of one second of each theme, as the audio worker makes it (2048-sample reads).
[MemoryDiagnoser]
public class MusicBench
{
    private readonly float[] buffer = new float[2048];
    private ISampleSource source = null!;

    [ParamsSource(nameof(Names))]
    public string Theme { get; set; } = "";

    public static IEnumerable<string> Names => SoundBank.Themes;

    [GlobalSetup]
    public void Setup()
    {
        source = SoundBank.Theme(Theme);
        // Ten seconds in, so the voices, room and echo are busy as they are in play.
        for (int i = 0; i < 10 * SoundBank.SampleRate / buffer.Length; i++) source.Read(buffer);
    }

    [Benchmark]
    public void OneSecond()
    {
        for (int done = 0; done < SoundBank.SampleRate; done += buffer.Length) source.Read(buffer);
    }
}
