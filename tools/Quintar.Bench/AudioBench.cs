/*
 * Measures how much faster than real time 32 looping voices are mixed, first plainly and then
 * through a low-pass. Discard takes the place of a sound device, so the figures hold no cost of
 * real output.
 */
using Quintar.Engine.Audio;

namespace Quintar.Bench;

static class AudioBench
{
    [Benchmark]
    static void Voices(Run run)
    {
        var mixer = new AudioMixer();
        // 88,200 samples over two channels at 44,100 a second make a clip of one second.
        var clip =
            AudioClip.FromSamples("noise", [.. Enumerable.Range(0, 88_200).Select(_ => Rng.Range(-0.05f, 0.05f))], channels: 2, 44_100);
        for (var i = 0; i < 32; i++)
        {
            new SceneObject().Add<AudioSource>(source =>
                (source.Clip, source.Group, source.Pitch, source.SpatialBlend, source.Loop, source.PlayOnEnable) =
                (clip, mixer.Master, 0.8f + i / 64f, i % 2, true, true));
        }
        AudioOutput.Device = new Discard();

        var cost = run.MeasureFrame();
        // A step of 20 ms mixed in 0.2 ms would give 100, the least that passes.
        run.Report("32 stereo voices against real time", Time.FixedStep * 1000 / cost.Milliseconds, "times", atLeast: 100);
        run.Report("allocated per frame", cost.Bytes, "bytes", atMost: 0);

        mixer.Master.LowPassHz = 2500f;
        run.Report("the same, all through the low-pass", Time.FixedStep * 1000 / run.MeasureFrame().Milliseconds, "times");
    }

    sealed class Discard : IAudioDevice
    {
        public int FramesWanted(int framesElapsed) => framesElapsed;
        public void Write(ReadOnlySpan<float> stereo) { }
    }
}
