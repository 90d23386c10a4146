namespace Quintar.Authoring;

/// <summary>
/// One ingredient of a recipe: an instrument or a raw source, and its pitch ("300>900>200" glides). It sounds so many times, so often;
/// or, when it is "steady", all the way round a loop.
/// </summary>
sealed class RecipeLayer : ISoundPart
{
    readonly Instrument? instrument;
    readonly Source source;
    readonly float[] pitches;
    readonly bool steady;
    readonly float gain, pan, spread, at, times, every, scatter, vary, uneven, wane;
    readonly float attack, hold, decay, sharpness, throat, rate, pulse, waver, grit;

    public RecipeLayer(SoundLine line)
    {
        steady = line.Words.Remove("steady");
        if (line.Words is not [var kind, var pitch]) throw line.Fault("a layer is a source and a pitch");
        instrument = steady ? null : Instruments.Find(kind);
        if (instrument is null && !Enum.TryParse(kind, ignoreCase: true, out source)) throw line.Fault($"there is no source \"{kind}\"");
        pitches = Array.ConvertAll(pitch.Split('>'), each => Metre.Hertz(each, line));

        (gain, pan, spread) = (line.Number("gain", 1f), line.Number("pan", 0f), line.Number("spread", 0f));
        (at, times, every, scatter) =
            (line.Number("at", 0f), line.Number("times", 1f), line.Number("every", 0f), line.Number("scatter", 0f));
        (vary, uneven, wane) = (line.Number("vary", 0f), line.Number("uneven", 0f), line.Number("wane", 1f));
        (attack, hold, decay) = (line.Number("attack", 0.002f), line.Number("hold", 0f), line.Number("decay", 0.1f));
        (sharpness, throat, grit) = (line.Number("q", 0.8f), line.Number("throat", 1000f), line.Number("grit", 0f));
        (rate, pulse, waver) = (line.Number("rate", 0f), line.Number("pulse", 0f), line.Number("waver", 0f));
    }

    /// <summary>Noise around the pitch; noise below it; a sine; a sawtooth, sung through the throat's frequency.</summary>
    enum Source { Noise, Rumble, Tone, Buzz }

    public void PlayOnto(Tape tape, Random chance)
    {
        if (steady)
        {
            tape.Add(RoundTheLoop(tape.Frames, chance), 0.0, gain, pan);
            return;
        }
        for (var n = 0; n < times; n++)
        {
            var detune = MathF.Pow(2f, chance.Within(vary));
            var sound = instrument?.Invoke(pitches[0] * detune, hold, chance) ?? Once(detune, chance);
            var level = gain * MathF.Pow(wane, n) * (1f - chance.Between(0f, uneven));
            tape.Add(sound, at + (n + chance.Between(0f, scatter)) * every, level, Maths.Clamp(pan + chance.Within(spread), -1f, 1f));
        }
    }

    float[] Once(float detune, Random chance)
    {
        var (sound, voice) = (new float[Tape.FramesIn(attack + hold + decay)], new Voice(this, chance.NextSingle()));
        for (var i = 0; i < sound.Length; i++)
        {
            var time = (float)i / Tape.Rate;
            var (rise, fall) = (MathF.Min(1f, time / attack), Maths.Clamp01((time - attack - hold) / decay));
            var hertz = detune * PitchAt((float)i / sound.Length);
            sound[i] = voice.Next(hertz, rate * time, chance) * rise * rise * (3f - 2f * rise) * (1f - fall) * MathF.Exp(-3.5f * fall);
        }
        return sound;
    }

    // Everything repeats a whole number of times and the same noise is played twice: by the second lap the filters end as they began.
    float[] RoundTheLoop(int frames, Random chance)
    {
        var seconds = (float)frames / Tape.Rate;
        var (hertz, beats) = (MathF.Round(pitches[0] * seconds) / seconds, MathF.Round(rate * seconds));
        var (sound, voice, seed) = (new float[frames], new Voice(this, chance.NextSingle()), chance.Next());
        for (var lap = 0; lap < 2; lap++)
        {
            var noise = new Random(seed);
            for (var i = 0; i < frames; i++) sound[i] = voice.Next(hertz, beats * i / frames, noise);
        }
        return sound;
    }

    float PitchAt(float progress)
    {
        var along = progress * (pitches.Length - 1);
        var (from, to) = (pitches[(int)along], pitches[Math.Min((int)along + 1, pitches.Length - 1)]);
        return from * MathF.Pow(to / from, along % 1f);
    }

    sealed class Voice(RecipeLayer layer, float offset)
    {
        Resonator filter, second, grains;
        double phase;

        /// <param name="cycles">How far the slow wave that pulses its level and wavers its pitch has got.</param>
        public float Next(float hertz, float cycles, Random chance)
        {
            var slow = layer.rate > 0f ? MathF.Sin(MathF.Tau * (cycles + offset)) : 0f;
            hertz *= 1f + layer.waver * slow;
            var step = (double)hertz / Tape.Rate;
            phase = (phase + step) % 1.0;

            // Narrow noise is made up to the loudness of wide noise, so that gains can be compared.
            var sample = layer.source switch
            {
                Source.Noise => Around(hertz, chance.Within(1f)) * MathF.Sqrt(11000f * layer.sharpness / hertz),
                Source.Rumble => filter.Pass(chance.Within(1f), hertz, 0.7f).Low * MathF.Sqrt(8000f / hertz),
                Source.Tone => (float)Math.Sin(Math.Tau * phase),
                _ => 2f * filter.Pass(Sawtooth(phase, step), layer.throat, layer.sharpness).Band,
            };
            if (layer.grit > 0f)
            {
                sample *= MathF.Abs(MathF.Sqrt(16000f / layer.grit) * grains.Pass(chance.Within(1f), layer.grit, 0.7f).Low);
            }
            return sample * (1f - layer.pulse * (0.5f - 0.5f * slow));
        }

        // One filter alone lets enough through to make every wind hiss.
        float Around(float hertz, float noise) => second.Pass(filter.Pass(noise, hertz, layer.sharpness).Band, hertz, layer.sharpness).Band;

        // The drop is rounded off over a sample to each side, or it would fold back as out-of-tune whistles.
        static float Sawtooth(double phase, double step)
        {
            var (after, before) = (Math.Max(0.0, 1.0 - phase / step), Math.Max(0.0, 1.0 - (1.0 - phase) / step));
            return (float)(2.0 * phase - 1.0 + after * after - before * before);
        }
    }
}
