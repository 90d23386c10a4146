using Quintar.Audio;
using Quintar.Engine.Audio;
using Quintar.Engine.Physics;
using Quintar.Movement;
using Quintar.Visuals;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

sealed partial class Level
{
    /// <summary>Farther than any level reaches, in any direction.</summary>
    const float Everywhere = 2000f;

    Music? music;

    /// <summary>Its first phase starts with the level, while whatever music came through the load fades away.</summary>
    public Level Plays(Music levelMusic)
    {
        music = levelMusic;

        // The wait lets a narrated opening begin first; the music then starts after that.
        Direct("Music", Do(Wait(2), Music.CrossFade(null, speed: 0.5f), new Tasks.PlayNextPhaseOfEvolutionaryMusic()))
            .With(new Loop.GameLoopModeTag { gameLoopType = ~Loop.GameLoopMode.NC })
            .Add(new EvolutionaryMusic { _music = levelMusic.Definition });
        Builder.Pools(Mix.AddressOf(Mix.MusicSource), 2).Pools(Mix.AddressOf(Mix.PlacedSource), 8);
        return this;
    }

    /// <summary>Moves the music to a phase when the hero is first to the right of a place, even if he resumes there.</summary>
    public Level PlaysFrom(float x, string phase)
    {
        var change = music?.To(phase) ?? throw new ContentException($"{Package.Name} has a phase \"{phase}\" before it has music");
        Direct($"Music to {phase}", WaitFor(Sees("hero"), change)).At((x + Everywhere / 2f, 0f)).WatchesHero((Everywhere, Everywhere));
        return this;
    }

    /// <summary>The air of the whole level, or of a stretch of it. Where stretches meet, one fades into the other.</summary>
    /// <param name="under">A root of another world layer, if it is that layer's air.</param>
    public Level Sounds(Ambience air, float from = -Everywhere, float to = Everywhere, SceneObject? under = null)
    {
        SceneObject Stretch(string name) => (under ?? Root).Child($"{air.Loop.Name} {name}", ((from + to) / 2f, 0f));
        var size = new Vector2(to - from, Everywhere);
        Stretch("air").Boxed(new AudioBoxZone { soundDefinition = air.Loop, fadeInVelocity = 1.2f, fadeOutVelocity = 1.2f }, size);
        if (air.NowAndThen.Count > 0)
        {
            Stretch("now and then").Boxed(new RandomAudioBoxZone
            {
                ambiances =
                    [.. air.NowAndThen.Select(effect => new RandomAudioBoxZone.AmbianceData { soundDefinition = effect.Definition() })],
                randomWaitTimeBetweenAmbiance = (7f, 15f),
                _spanningMode = RandomAudioBoxZone.SpanningMode.THREE_DIMENSION,
            }, size);
        }
        Builder.Pools(Mix.AddressOf(Mix.AmbienceSource), 2);
        return Preloads(air.Loop);
    }

    /// <summary>What a stretch of ground is made of: <see cref="Sfx.StepWood"/>, say, is heard with every step on it.</summary>
    public Level Surface(Sfx step, SplineTerrain on, float from, float to)
    {
        var heights = Enumerable.Range(0, 9).Select(i => on.PointAt(Maths.Lerp(from, to, i / 8f)).y).ToList();
        var place = on.Child($"{step}");
        place.Transform.Position = ((from + to) / 2f, (heights.Min() + heights.Max()) / 2f, place.Transform.Position.z);
        place.Underfoot(step, (to - from, heights.Max() - heights.Min() + 0.4f));
        return Preloads(step.Definition());
    }

    /// <summary>Placed sounds ring within so far of a place: a shed, a tunnel, a belfry.</summary>
    public Level Echoes(Vector3 at, float radius)
    {
        Root.Child("Echo", at).With(new ReverbZone { MinDistance = radius, MaxDistance = radius + 3f }, new ReverbZone2D());
        return this;
    }

    /// <summary>Reads a sound's clips while the level loads, instead of when it first plays.</summary>
    public Level Preloads(SoundDefinition sound)
    {
        Builder.Pool.GetPoolData<AudioPoolData>().data[sound] = new();
        return this;
    }
}

static class SurfaceWords
{
    /// <summary>Makes an object a box, centred on it, in which every step has this sound too.</summary>
    public static SceneObject Underfoot(this SceneObject place, Sfx step, Vector2 size) => place.OnLayer(ZoneEffects.Layer)
        .With(new BoxCollider { Size = size, IsTrigger = true },
            new AudioZoneOverride { type = ZoneEffectType.FOOTSTEP, effect = step.Definition() });
}
