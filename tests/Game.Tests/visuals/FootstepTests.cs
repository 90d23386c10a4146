/*
 * Checks what the footstep event of a walk clip sets off in the loop. Walker builds a character
 * whose clip raises the event, and both tests write it into a content pack, restart on that pack
 * and instantiate the stored copy. A task then listens to the copy's coordinator and adds data to
 * the loop, where a Recorder keeps it for the assertions.
 */
using Quintar.Authoring;
using Quintar.Engine.Animation;
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Visuals;

namespace Quintar.Tests.Visuals;

public sealed class FootstepTests : GraphTest
{
    [Fact]
    public void Stored_character_steps_with_the_zones_effect_on_top_of_its_own_until_the_task_stops()
    {
        var pack = new ContentPack();
        pack.Add("walker", Walker());
        Restart(pack.Write());
        var walker = Assets.Instantiate("walker").Wait()!.Get<SkeletonAnimatorCoordinator>()!;
        // The zone sits at the origin with the walker and carries two effects, so the task must
        // pick by type: "plunge" belongs to LANDING and must not turn up.
        new SceneObject().OnLayer(ZoneEffects.Layer).With(
            new BoxCollider(),
            new Surface { type = ZoneEffectType.FOOTSTEP, effect = "splash" },
            new Surface { type = ZoneEffectType.LANDING, effect = "plunge" });
        StartLoop(typeof(Recorder<Noise>));
        var task = new NoiseOnStep { target = walker, animationEvent = AnimationEvent.FOOT_STEP, zoneEffectType = ZoneEffectType.FOOTSTEP };
        task.Start(Loop);

        Tick(20);
        walker.At((9f, 0f));
        Tick(20);
        task.Stop(Loop);
        Tick(40);

        // The step inside the zone yields two records, "splash" and then its own "step"; the one
        // at x = 9 yields only "step". The 40 ticks after Stop add nothing.
        Assert.Equal(["splash", "step", "step"], Recorded<Noise>().Select(noise => noise.Kind));
        Assert.Equal("Boot", walker.Get<Skeleton>()!.SpriteIn("leg")?.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_effect_on_steps_plays_its_definition_or_from_an_older_graph_its_template_with_a_warning(bool hasDefinition)
    {
        var pack = new ContentPack();
        pack.Add("walker", Walker());
        Restart(pack.Write());
        var walker = Assets.Instantiate("walker").Wait()!.Get<SkeletonAnimatorCoordinator>()!;
        StartLoop(typeof(Recorder<LocalParticleData>));
        var puff = new SceneObject("Puff");
        var task = new PlayParticlesOnAnimationEvent
        {
            target = walker, animationEvent = AnimationEvent.FOOT_STEP, particlePrefab = puff, vfxDefinition = hasDefinition ? new() : null,
        };
        Execute(task);
        Tick(20);

        var played = Recorded<LocalParticleData>()[0];
        // With a definition set, the template is left out although the task has one too. The
        // recorded vfxDefinition is null in both cases.
        Assert.Equal((hasDefinition ? null : puff, null), (played.particlePrefab, played.vfxDefinition));
        var warned = TakeLogged(LogLevel.Warning).Where(line => line.Contains("You play VFX with an ancient method")).ToList();
        Assert.Equal(!hasDefinition, warned.Count > 0);
    }

    static SceneObject Walker()
    {
        var rig =
            new SkeletonData().Bone("leg", null).Slot("leg", hidden: true).Dress("post", "leg", new() { Name = "Boot" }, variant: "shod");
        // The slot starts hidden, so "Boot" can appear only if the clip shows variant "shod" and
        // the skin "post" resolves it.
        var walk =
            Clips.Loop("Walk", 0.4f, (pose, _) => pose.Show("leg", "shod")).CallsWith("TriggerEvent", AnimationEvent.FOOT_STEP, 0.5f);
        var walker = SceneBuilding.Loose("Walker").With(new Skeleton { Data = rig, InitialSkin = "post" });
        walker.Animated(new ControllerBuilder("Walker").States(walk).Build()).rebindOnReset = false;
        return walker;
    }

    public record struct Noise(string Kind) : IData;

    sealed class Surface : ZoneEffectOverrideComponent<string>;

    sealed class NoiseOnStep : AbstractAddDataWithZoneOverrideOnAnimationEvent<Noise, string>
    {
        public void Start(GameLoop loop)
        {
            // Runs the task without a graph around it, so the test itself must initialize before
            // executing and later call Stop.
            Initialize(loop);
            OnExecute(loop);
        }

        public void Stop(GameLoop loop) => OnStop(loop);

        protected override Noise GetDataFromOverride(IZoneEffectOverride<string> zoneOverride) => new(zoneOverride.GetOverride());

        protected override Noise GetDataNoneOverride() => new("step");
    }
}
