/*
 * Blends an emitter from one start colour to another, for new particles and living ones alike.
 * Advance calls Blend with the transition's progress; StartColorAt gives the emitter its colour,
 * and living particles are drawn towards a sample of the target.
 */
using Quintar.Engine.Particles;

namespace Quintar.Visuals;

public sealed partial class FadeGroupSystem
{
    /// <summary>An emitter on its way from one start colour to another. The target decides the mode, and a gradient's keys.</summary>
    readonly record struct ParticleToFadeInfo(ParticleEmitter particleSystem, StartColor original, StartColor target)
    {
        public void Blend(float t)
        {
            if (particleSystem.IsMissing() || !particleSystem.IsPlaying) return;
            particleSystem.StartColor = StartColorAt(t);
            var targetColor = target.Sample();
            foreach (ref var particle in particleSystem.Particles)
            {
                // Each step starts from the particle's present colour, so two steps at t 0.5 cover
                // half and then three quarters of the way. At t 1 it arrives.
                particle.StartColor = Color.Lerp(particle.StartColor, targetColor, t).InBytes();
            }
        }

        /// <summary>
        /// Any other mode, or a gradient mode without a gradient, takes the target at once.
        /// </summary>
        StartColor StartColorAt(float t) => target switch
        {
            _ when t >= 1f => target,
            { Mode: StartColorMode.Constant } => new(Color.Lerp(original.Sample(), target.Color, t)),
            { Mode: StartColorMode.TwoColors } =>
                new(Color.Lerp(OriginalMin, target.ColorMin, t), Color.Lerp(original.Sample(), target.ColorMax, t)),
            { Mode: StartColorMode.Gradient, Gradient: { } gradient } => new(Towards(gradient, original, t)),
            _ => target,
        };

        Color OriginalMin => original.Mode == StartColorMode.TwoColors ? original.ColorMin : original.Sample();

        /// <summary>
        /// The original is sampled at the target's key times, and its own keys are not carried
        /// over. At t 0.25, an alpha going from 0 to 1 is 0.25.
        /// </summary>
        static Gradient Towards(Gradient to, StartColor from, float t) => new()
        {
            ColorKeys = Array.ConvertAll(to.ColorKeys, key => key with { Color = Color.Lerp(from.Sample(key.Time), key.Color, t) }),
            AlphaKeys = Array.ConvertAll(to.AlphaKeys, key => key with { Alpha = Maths.Lerp(from.Sample(key.Time).a, key.Alpha, t) }),
        };
    }
}
