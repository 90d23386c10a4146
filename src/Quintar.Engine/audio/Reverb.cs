namespace Quintar.Engine.Audio;

/// <summary>A small room: four damped delay lines that feed each other.</summary>
sealed class Reverb
{
    const float Damping = 0.35f;

    // Prime lengths, so that the echoes never line up into a ring.
    readonly float[][] lines = [new float[1433], new float[1777], new float[2111], new float[2539]];
    readonly float[] damped = new float[4];
    long frame;
    float decayTime = 1f, tail;

    /// <summary>Whether there is anything to hear: the listener is in a zone, or an echo is still dying away.</summary>
    public bool IsRinging(float wet) => wet > 0f || tail > 0f;

    public void AddTo(Span<float> mix, ReadOnlySpan<float> send, float wet, float decay)
    {
        if (wet > 0f) tail = decayTime = MathF.Max(decay, 0.05f);
        else tail -= mix.Length / 2f / AudioOutput.SampleRate;

        Span<float> feedback = stackalloc float[4];
        for (var n = 0; n < 4; n++) feedback[n] = MathF.Pow(0.001f, lines[n].Length / (decayTime * AudioOutput.SampleRate));
        for (var i = 0; i < mix.Length; i += 2, frame++)
        {
            for (var n = 0; n < 4; n++) damped[n] = Maths.LerpUnclamped(lines[n][frame % lines[n].Length], damped[n], Damping);
            var shared = (damped[0] + damped[1] + damped[2] + damped[3]) / 2f;

            // The tiny offset keeps the lines out of denormal numbers.
            for (var n = 0; n < 4; n++)
            {
                lines[n][frame % lines[n].Length] = send[i + n % 2] * wet + (damped[n] - shared) * feedback[n] + 1e-18f;
            }
            mix[i] += (damped[0] + damped[3]) / 2f;
            mix[i + 1] += (damped[1] + damped[2]) / 2f;
        }
    }
}
