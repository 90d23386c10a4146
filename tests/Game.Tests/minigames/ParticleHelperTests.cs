/*
 * Checks three helpers that tie game objects and events to particles: one reports births and
 * deaths, one hangs pooled objects on particles, and one ends rifle shots at cover or on a plane.
 * Each test sets up its emitter and helper on one object, lets time pass and then compares
 * particles with events, children or impacts. Emitters that need running graphs do not play on
 * activation, and are started by hand after StartGraphs.
 */
using Quintar.Authoring;
using Quintar.Engine.Particles;
using Quintar.Engine.Physics;
using Quintar.Interaction;
using Quintar.MiniGames;
using Quintar.World;

namespace Quintar.Tests.MiniGames;

public sealed class ParticleHelperTests : GraphTest
{
    [Fact]
    public void A_burst_is_one_birth_and_one_death()
    {
        var effect = new SceneObject("Burst");
        var events = effect.Add(
            new ParticlesEvents { particleSystem = effect.Add(new ParticleEmitter { Bursts = [new(0f, 10)], Lifetime = 0.3f }) });
        var heard = new List<string>();
        events.onParticleBirth.AddListener(() => heard.Add("birth"));
        events.onParticleDeath.AddListener(() => heard.Add("death"));

        // Ten particles are born together and die after 0.3 s, yet each event may be heard only
        // once for the whole burst.
        Step(60);
        Assert.Equal(["birth", "death"], heard);
    }

    [Fact]
    public void Each_particle_comes_to_carry_an_object_and_keeps_it_when_it_dies()
    {
        var leaf = SceneBuilding.Loose("Leaf").Inactive();
        Assets.Register("Leaf", leaf);
        // The pool holds three leaves, one for each particle of the burst.
        Pool.poolSceneData.datas = [new("Leaf", 3, "Leaf")];
        var emitter = new SceneObject("Leaves").Add(new ParticleEmitter { PlaysOnActivation = false, Bursts = [new(0f, 3)], Size = 2f });
        emitter.Object.Add(new PrefabSpawnerWithParticles { prefabsToSpawn = [leaf] });
        StartGraphs();
        emitter.Play();

        Tick(20);
        // Children and particles are matched by index: the first child must be at the place of the
        // first particle, and so on.
        Assert.All(emitter.Transform.Children.Index(), carried =>
            Assert.Equal(0f, Vector3.Distance(emitter.Particles[carried.Index].Position, carried.Item.LocalPosition), 0.05f));
        Tick(60);
        // All three leaves must still be there, with the scale that they took from the particle
        // size of 2.
        Assert.Equal([2f, 2f, 2f], emitter.Transform.Children.Select(carried => carried.LocalScale.x));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_shot_ends_on_the_plane_with_an_impact_unless_cover_takes_it(bool canCover, int impacts)
    {
        new SceneObject("Cover").Tagged(FeatureTag.COVER)
            .With(new BoxCollider { Size = (4f, 2f), IsTrigger = true }, new FiringZoneCover { _canCover = canCover });
        var target = new SceneObject("Shots");
        var dirt = target.Child("Dirt")
            .Add(new ParticleEmitter { PlaysOnActivation = false, Bursts = [new(0f, 1)], Speed = 0f, Lifetime = 9f });
        // A lifetime of 9 s is far longer than the test, so a shot that is gone was ended by the
        // helper and not by age. The same lifetime on Dirt keeps an impact there to be counted.
        var shots = target.Add(
            new ParticleEmitter { PlaysOnActivation = false, Bursts = [new(0f, 1)], Speed = 30f, Lifetime = 9f, SubEmitters = [dirt] });
        target.Add(new VFX_RifleShots { particleSystem = shots, angle = 3f }).RefreshPSSM();
        StartGraphs();
        // Dirt is a child with a burst of its own. Playing it along with the shots would add a
        // particle that is no impact.
        shots.Play(withChildren: false);

        Tick(25);
        // The shot is gone in both cases; only one that no cover took leaves an impact.
        Assert.Equal((0, impacts), (shots.ParticleCount, dirt.ParticleCount));
        Assert.All(dirt.Particles.ToArray(), impact => Assert.Equal(0f, impact.Position.z, 1e-3f));
    }
}
