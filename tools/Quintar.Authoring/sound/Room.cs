/*
 * Adds reverberation to a tape in place. Fill mixes both channels into one before it changes
 * either, then works out each ear by itself: the Echo calls add up side by side in one buffer, and
 * the Smear calls rework it in turn.
 */
namespace Quintar.Authoring;

/// <summary>The air around a recording: damped echoes side by side, then smeared, a little differently for each ear.</summary>
static class Room
{
    const float RingSeconds = 2.2f, Damping = 0.3f, Level = 0.17f;
    const int OtherEar = 17;

    static readonly int[] Echoes = [691, 773, 857, 941, 1031, 1123], Smears = [293, 211, 131];

    public static void Fill(Tape tape, float amount)
    {
        // A loop begins with what its own end has left in the air.
        var leadIn = tape.Loops ? Tape.FramesIn(2f * RingSeconds) : 0;
        var dry = new float[leadIn + tape.Frames];
        for (var i = 0; i < dry.Length; i++)
        {
            // With a lead-in of 250 frames, a loop of 100 is entered at frame 50, so the lead-in
            // ends just where the loop starts.
            var frame = (i + tape.Frames - leadIn % tape.Frames) % tape.Frames;
            dry[i] = (tape.Left[frame] + tape.Right[frame]) / 2f;
        }
        foreach (var (ear, offset) in new[] { (tape.Left, 0), (tape.Right, OtherEar) })
        {
            var wet = new float[dry.Length];
            foreach (var length in Echoes) Echo(dry, wet, length + offset);
            foreach (var length in Smears) Smear(wet, length + offset);
            for (var i = 0; i < ear.Length; i++) ear[i] += wet[leadIn + i] * amount * Level;
        }
    }

    static void Echo(float[] dry, float[] wet, int length)
    {
        // Longer lines get less feedback, so that all fade to a thousandth in RingSeconds, before
        // damping.
        var (line, damped, feedback) = (new float[length], 0f, MathF.Pow(0.001f, length / (RingSeconds * Tape.Rate)));
        for (var i = 0; i < dry.Length; i++)
        {
            var heard = line[i % length];
            damped = heard + (damped - heard) * Damping;
            line[i % length] = dry[i] + damped * feedback;
            wet[i] += heard;
        }
    }

    static void Smear(float[] sound, int length)
    {
        const float Feedback = 0.6f;
        var line = new float[length];
        for (var i = 0; i < sound.Length; i++)
        {
            var heard = line[i % length];
            line[i % length] = sound[i] + heard * Feedback;
            // Taking the feedback off again leaves every frequency equally loud and spreads only
            // its timing.
            sound[i] = heard - line[i % length] * Feedback;
        }
    }
}
