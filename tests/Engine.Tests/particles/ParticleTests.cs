/*
 * Runs emitters frame by frame or through Simulate and checks counts, positions and states
 * afterwards. Emitters start when they are added to an active object, so settings that matter from
 * the start go into the initialiser or are made while the object is inactive. Expected positions
 * come from the motion worked out by hand.
 */
using Quintar.Engine.Particles;

namespace Quintar.Tests.Particles;

public sealed class ParticleTests : EngineTest
{
    /// <summary>
    /// Without looping, 13 is the burst of 3 plus the 10 whole particles of one second at 10.5.
    /// With looping, three seconds of rate alone give 31, so the limit of 30 decides. A lifetime of
    /// 9 keeps deaths out of the count.
    /// </summary>
    [Theory]
    [InlineData(0.007, false, 13)]
    [InlineData(0.3, false, 13)]
    [InlineData(0.3, true, 30)]
    public void Rate_and_bursts_give_the_same_count_at_any_frame_rate_up_to_the_limit(double frame, bool loops, int expected)
    {
        var emitter = Add(new() { Rate = 10.5f, Bursts = [new(0f, 3)], Loops = loops, Lifetime = 9f, MaxParticles = 30 });
        Assert.True(emitter.IsEmitting);

        Step((int)(3 / frame), frame);

        Assert.Equal((expected, loops), (emitter.ParticleCount, emitter.IsEmitting));
    }

    [Fact]
    public void Pausing_freezes_children_too_and_stopping_lets_particles_finish()
    {
        var root = Add(new());
        var child = new SceneObject("Smoke", root.Transform).Add(new ParticleEmitter { Rate = 50f, Loops = true });
        Step(5);
        root.Pause();
        var frozen = child.Particles.ToArray();
        Step(5);
        Assert.Equal(frozen, child.Particles.ToArray());

        root.Play();
        root.Stop();
        // A stopped emitter makes no replacement, so ending one particle lowers the count by
        // exactly one.
        child.Particles[0].RemainingLifetime = 0f;
        Step();
        Assert.Equal(frozen.Length - 1, child.ParticleCount);
        Assert.InRange(StepUntil(() => !child.IsAlive), 45, 50);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Negative_scale_mirrors_the_throw_but_not_the_wind(bool inWorldSpace)
    {
        var emitter =
            Add(new() { Bursts = [new(0f, 1)], Shape = EmitterShape.Fan(0f, 0f), Speed = 3f, Lifetime = 5f, Acceleration = (2f, 0f) });
        (emitter.InWorldSpace, emitter.Transform.LocalScale) = (inWorldSpace, (-1f, 1f, 1f));

        // The throw gives -3 * 1.02 = -3.06 and the wind adds 1.02² = 1.04, which makes about
        // -2.02. A mirrored wind would give about -4.1.
        emitter.Simulate(1.02f);

        AssertNear((-2f, 0f), emitter.WorldPositionOf(emitter.Particles[0]), 0.03f);
        Assert.True(emitter.IsPaused && emitter.Bounds.Contains((-2f, 0f)));
    }

    [Fact]
    public void Sub_emitter_bursts_only_where_it_is_triggered()
    {
        var shots = new SceneObject();
        // Inactive while it is built, so that the gun already knows its sub-emitter when both are
        // activated.
        shots.SetActive(false);
        var dust = new SceneObject("Dust", shots.Transform).Add(new ParticleEmitter { Bursts = [new(0f, 4)] });
        var gun =
            shots.Add(new ParticleEmitter { Bursts = [new(0f, 1)], Shape = new() { IsCone = true, Angle = 10f }, SubEmitters = [dust] });
        shots.SetActive(true);
        Step(26);
        Assert.Equal(0, dust.ParticleCount);

        gun.TriggerSubEmitter(0, gun.Particles[0]);

        Assert.Equal(4, dust.ParticleCount);
        // A tilt of 10 degrees strays about 0.5 * tan 10° = 0.088 sideways, just inside the
        // tolerance.
        AssertNear((0f, 0f, 0.5f), dust.Particles[0].Position, 0.09f);
    }

    static ParticleEmitter Add(ParticleEmitter emitter) => new SceneObject().Add(emitter);
}
