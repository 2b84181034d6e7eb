namespace Caseboard.Engine.Audio;

/// Plays a compiled score for ever. At the loop point the notes start again while the tails of the
/// last bar, the room and the echo carry on, so the join has no seam.
public sealed class ThemePlayer : ISampleSource
{
    private const int Block = 256;
    private const int VoiceCount = 48;

    private readonly CompiledScore score;
    private readonly Voice[] voices = new Voice[VoiceCount];
    private readonly float[] dry = new float[Block], rev = new float[Block], del = new float[Block];
    private readonly Reverb room;
    private readonly Echo echo;
    private readonly bool loop;
    private long position;
    private int nextEvent;
    private bool finished;

    internal ThemePlayer(CompiledScore score, bool loop = true)
    {
        this.score = score;
        this.loop = loop;
        for (int i = 0; i < VoiceCount; i++) voices[i] = new Voice();
        var s = score.Score;
        room = new Reverb(s.RoomSize, s.RoomDamping);
        echo = new Echo(s.EchoBeats * 60f / s.Bpm, s.EchoFeedback);
    }

    /// Samples in one pass of the theme, a whole number of bars.
    public long LoopSamples => score.LoopSamples;

    public string Name => score.Score.Name;

    public float Bpm => score.Score.Bpm;

    /// Jumps to a sample of the loop with nothing yet sounding, so a tool can listen to one place
    /// without playing everything before it.
    public void Seek(long sample)
    {
        position = ((sample % score.LoopSamples) + score.LoopSamples) % score.LoopSamples;
        nextEvent = 0;
        while (nextEvent < score.Events.Length && score.Events[nextEvent].Start < position) nextEvent++;
    }

    public void Read(Span<float> buffer)
    {
        int done = 0;
        while (done < buffer.Length)
        {
            Trigger();
            int n = Math.Min(buffer.Length - done, Block);
            long until = nextEvent < score.Events.Length ? score.Events[nextEvent].Start : score.LoopSamples;
            if (loop || !finished) n = (int)Math.Min(n, Math.Max(1, Math.Min(until, score.LoopSamples) - position));
            RenderBlock(buffer.Slice(done, n));
            done += n;
            position += n;
            if (loop && position >= score.LoopSamples)
            {
                position -= score.LoopSamples;
                nextEvent = 0;
            }
            else if (!loop && position >= score.LoopSamples) finished = true;
        }
    }

    private void Trigger()
    {
        if (finished) return;
        var events = score.Events;
        while (nextEvent < events.Length && events[nextEvent].Start <= position)
        {
            uint seed = (uint)nextEvent;
            ref readonly var e = ref events[nextEvent++];
            var v = FreeVoice();
            v.Start(score.Instruments[e.Part], e.Part, e.Hz, e.Velocity, Math.Max(1, e.Length), seed);
        }
    }

    private Voice FreeVoice()
    {
        Voice? quietest = null;
        foreach (var v in voices)
        {
            if (!v.Active) return v;
            if (quietest == null || v.Level < quietest.Level) quietest = v;
        }
        return quietest!;
    }

    private void RenderBlock(Span<float> output)
    {
        int n = output.Length;
        var d = dry.AsSpan(0, n);
        var r = rev.AsSpan(0, n);
        var e = del.AsSpan(0, n);
        d.Clear(); r.Clear(); e.Clear();
        foreach (var v in voices)
        {
            if (!v.Active) continue;
            int p = v.Part;
            v.Render(d, r, e, score.PartLevel[p], score.PartReverb[p], score.PartDelay[p]);
        }
        var s = score.Score;
        float gain = s.Gain, roomLevel = s.RoomLevel;
        for (int i = 0; i < n; i++)
        {
            float echoed = echo.Process(e[i]);
            float wet = room.Process(r[i] + echoed * 0.5f);
            output[i] = SoftLimit((d[i] + echoed + wet * roomLevel) * gain);
        }
    }

    /// Untouched below the knee, then bent smoothly so nothing passes 0.9.
    internal static float SoftLimit(float x)
    {
        const float knee = 0.6f, room = 0.3f;
        float a = MathF.Abs(x);
        if (a <= knee) return x;
        float y = knee + room * MathF.Tanh((a - knee) / room);
        return x < 0 ? -y : y;
    }
}
