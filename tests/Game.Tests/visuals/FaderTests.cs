/*
 * Tests the faders, the zones that drive them and the fade buffer. Make builds one object with a
 * fader of the wanted kind and returns it with a function that reads the opacity of what is drawn,
 * so tests check the visible result and not only the fader's own value. Timed fades advance
 * through Step, or through Tick where the scenery runs and zones take part.
 */
using Quintar.Authoring;
using Quintar.Cinematics;
using Quintar.Engine.Particles;
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Graphs;
using Quintar.Visuals;

namespace Quintar.Tests.Visuals;

public sealed class FaderTests : SceneryTest
{
    /// <summary>
    /// The names select the arms in Make; "canvas" has none of its own and reaches the last one.
    /// </summary>
    public static TheoryData<string> Kinds => ["renderer", "sprite", "shape", "particles", "dynamic sprite", "dynamic particles", "canvas"];

    [Theory, MemberData(nameof(Kinds))]
    public void Fade_takes_its_time_calls_back_once_and_can_be_stopped(string kind)
    {
        var (fader, shown) = Make(kind);
        var ended = 0;
        Step();
        fader.FadeOut(0.2f, () => ended++);
        Step(4);
        // Stopping keeps the alpha reached so far and drops the callback, which is why only the
        // later fade-in is counted.
        fader.StopCurrentFade();
        Step(20);
        Assert.Equal(0.5f, shown(), 0.01f);

        fader.FadeIn(0.2f, () => ended++);
        Step(20);
        Assert.Equal((1f, 1), (shown(), ended));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Fade_without_a_duration_ends_while_paused(string kind)
    {
        var (fader, shown) = Make(kind);
        var ended = 0;
        // With time standing still, a fade can end only if a duration of zero needs no elapsed
        // time.
        Time.Scale = 0f;
        Step();
        fader.FadeOut(0f, () => ended++);
        Assert.Equal(0f, shown());
        Step();
        fader.FadeIn(0f, () => ended++);
        Step();
        Assert.Equal((1f, 2), (shown(), ended));
    }

    [Fact]
    public void Inactive_fader_shows_and_keeps_its_target_at_once()
    {
        var (fader, shown) = Make("renderer");
        ((Component)fader).Inactive();
        // The action asks for five seconds, but an inactive fader gets no updates to spend them
        // on. It must succeed on the first call, with the renderer switched off at alpha 0.
        Assert.Equal(Status.Success, Execute(new FadeAction { fader = new(fader), fade = false, fadeTimeSeconds = 5f }));
        Assert.Equal((0f, 0f, false), (fader.Alpha, shown(), ((Component)fader).Get<Renderer>()!.Enabled));
    }

    [Fact]
    public void Fade_zone_hides_at_first_follows_distance_and_leaves_its_faders_to_fade_out()
    {
        var (fader, shown) = Make("dynamic sprite");
        var zone = ((Component)fader).Object.Add(new FadeZone { fadeOutDuration = 2f, alphaPerDistance = Curve.Linear(0f, 1f, 5f, 0f) });
        StartScenery();
        Assert.Equal(0f, shown());

        Tick();
        zone.OnEnter(Loop, Land);
        // The curve falls from 1 at distance 0 to 0 at 5, so the body at 3 gives 0.4. The one at 4
        // would give 0.2 and must not count.
        zone.OnStay(Loop, [Land.At((3f, 0f)), new SceneObject().At((4f, 0f))]);
        Tick();
        Assert.Equal(0.4f, shown(), 0.01f);
        zone.OnExit(Loop, Land);
        Tick(19);
        // The 2 seconds are for a whole fade from 1 to 0. Starting at 0.4, roughly 0.4 seconds
        // take away 0.2, and the fade does not stretch to fill the full duration.
        Assert.Equal(0.2f, shown(), 0.01f);
    }

    [Theory]
    [InlineData("dynamic sprite")]
    [InlineData("canvas group")]
    public void Coming_back_into_a_fade_zone_during_its_fade_out_ends_at_the_zones_alpha(string kind)
    {
        var (fader, shown) = Make(kind);
        var zone = ((Component)fader).Object.Add(new FadeZone { fadeOutDuration = 2f, alphaPerDistance = Curve.Linear(0f, 1f, 5f, 0f) });
        StartScenery();
        zone.OnEnter(Loop, Land);
        zone.OnStay(Loop, [Land.At((3f, 0f))]);
        Tick(10);
        zone.OnExit(Loop, Land);
        Tick(10);

        // The return comes while the fade-out is still running. Sixty ticks outlast it, so a
        // fade-out left active would show as an alpha other than 0.4.
        zone.OnEnter(Loop, Land);
        for (var i = 0; i < 60; i++, Tick()) zone.OnStay(Loop, [Land]);
        Assert.Equal(0.4f, shown(), 0.01f);
    }

    [Fact]
    public void Fader_in_two_zones_follows_the_first_and_is_let_go_by_it()
    {
        var (fader, shown) = Make("dynamic sprite");
        var body = ((Component)fader).Object.OnLayer("Faded").With(new BoxCollider());
        DynamicFaderZone Zone() => new SceneObject().Boxed(new DynamicFaderZone { layerMask = SceneBuilding.Mask("Faded") }, (4f, 4f));
        // Both zones cover the origin, so the fader is inside two at once.
        var (first, _) = (Zone(), Zone());
        StartScenery();
        Tick(30);
        Assert.Equal(0f, shown());

        body.At((20f, 0f));
        Tick(30);
        // Only the first zone is told of the exit here, and that has to be enough to bring the
        // fader back to full alpha.
        first.OnExit(Loop, Land);
        Tick(30);
        Assert.Equal(1f, shown());
    }

    /// <summary>
    /// One frame at velocity 5 takes a tenth of the gap, leaving 0.9. After 44 frames 0.9 to that
    /// power is still about 0.0097, far outside the tolerance, so the exact 0 shows that the small
    /// rest is dropped.
    /// </summary>
    [Theory]
    [InlineData(5f, 1, 0.9f)]
    [InlineData(5f, 44, 0f)]
    [InlineData(FadeData.AtOnce, 1, 0f)]
    public void Buffer_closes_a_share_of_its_gap_each_frame_and_lands_exactly(float velocity, int frames, float alpha)
    {
        Land.With(new SpriteRenderer(), new ShapeRenderer(), new CanvasGroup());
        StartScenery();
        var gather = new GetFadeBuffer { target = Land };
        Execute(gather);
        Execute(new FadeFadeBuffer { fadeBuffer = gather.outFadeBuffer.value, fadeVelocity = velocity });
        Tick(frames);

        float[] alphas = [Land.Get<SpriteRenderer>()!.Color.a, Land.Get<ShapeRenderer>()!.Color.a, Land.Get<CanvasGroup>()!.Alpha];
        Assert.All(alphas, each => Assert.Equal(alpha, each, 1e-4f));
    }

    /// <summary>A fader at full alpha, and how to read the opacity that it shows.</summary>
    static (IFader Fader, Func<float> Shown) Make(string kind)
    {
        var (owner, clear) = (new SceneObject(kind), Color.White.WithAlpha(0f));
        var (sprite, shape, group) = (owner.Add<SpriteRenderer>(), owner.Add<ShapeRenderer>(), owner.Add<CanvasGroup>());
        // The long lifetime keeps the emitted particle alive through a whole test, as the particle
        // kinds read their opacity from Particles[0].
        var emitter = owner.Add(new ParticleEmitter { Lifetime = 99f });
        emitter.Emit(1);
        (IFader Fader, Func<float> Shown) made = kind switch
        {
            "renderer" => (owner.Add(new RendererFader { fades = [new(sprite, Color.White, Color.White)] }), () => Shown(sprite).a),
            "sprite" => (owner.Add(new SpriteFader { fades = [new(sprite, clear, Color.White)] }), () => sprite.Color.a),
            "shape" => (owner.Add(new SpriteShapeFader { fades = [new(shape, clear, Color.White)] }), () => shape.Color.a),
            "particles" => (owner.Add(new ParticleSystemFader { fades = [new(emitter, clear, Color.White)] }),
                () => emitter.Particles[0].StartColor.a),
            "dynamic sprite" => (owner.Add(new DynamicSpriteFader { _spriteRenderers = [sprite] }), () => sprite.Color.a),
            "dynamic particles" =>
                (owner.Add(new DynamicParticleSystemFader { _particleSystems = [emitter] }), () => emitter.Particles[0].StartColor.a),
            _ => (owner.Add(new DynamicCanvasGroupFader { _canvasGroup = group }), () => group.Alpha),
        };
        // Some kinds start from a clear colour, so all are brought to the same full alpha before a
        // test begins.
        made.Fader.Alpha = 1f;
        return made;
    }
}
