/*
 * Checks how visuals behave across pauses and level changes. The first two tests pause the loop,
 * one by stacking a mode and the other by sending a message, then resume and compare the state
 * with what was there before. The third writes shader properties for one renderer and reads back
 * when they arrive.
 */
using Quintar.Engine.Animation;
using Quintar.Engine.Particles;
using Quintar.Engine.Rendering;
using Quintar.Visuals;

namespace Quintar.Tests.Visuals;

public sealed class LookTests : LoopTest
{
    [Fact]
    public void Pause_restores_only_what_it_froze()
    {
        var (slow, asleep) =
            (new SceneObject().Add(new Animator { Speed = 0.5f }), new SceneObject().Add(new Animator { Enabled = false }));
        var smoke = new SceneObject().Add(new ParticleEmitter { Loops = true });
        var spent = new SceneObject().Add(new ParticleEmitter { PlaysOnActivation = false });
        var tag = new SceneObject().Add(new GameLoopModeTag_EngineEvent { gameLoopType = GameLoopMode.GAMEPLAY });
        tag.Object.Add(new PauseGameplayUtility_LevelContent { gameLoopModeTag = tag });
        StartLoop();
        Tick();

        Loop.StackNewGameLoopMode(GameLoopMode.PAUSE);
        Tick();
        Assert.Equal((0f, true), (slow.Speed, smoke.IsPaused));

        // This animator was disabled when the pause froze the others, so resuming must leave its
        // speed at 1. Likewise the emitter that was not playing must not be started.
        asleep.Enabled = true;
        Loop.PopGameLoopMode();
        Tick();
        Assert.Equal((0.5f, 1f, true, false), (slow.Speed, asleep.Speed, smoke.IsPlaying, spent.IsPlaying));
    }

    [Fact]
    public void Pause_look_fades_while_time_stands_still_and_switches_off_afterwards()
    {
        var volume = new SceneObject().Add(new PostVolume { Enabled = false });
        volume.Object.Add(new PauseCamera { _postProcessVolume = volume, _fadeVelocity = 0.2f });
        StartLoop();
        TogglePause();
        // With scaled time at zero, a fade driven by it would never move; weight 1 after 12 steps
        // shows that this one does.
        Time.Scale = 0f;
        Step(12);
        Assert.Equal((true, 1f, new Vector3(30f, 30f, 30f)), (volume.Enabled, volume.Weight, volume.ColorGrading!.RedMix));

        Time.Scale = 1f;
        TogglePause();
        Step(12);
        Assert.Equal((false, 0f), (volume.Enabled, volume.Weight));

        // The same PAUSE message serves both ways: the first one pauses, the next one resumes.
        void TogglePause()
        {
            Loop.AddCommandToAll(new MessageCommand<LevelManagerMessage>(null, LevelManagerMessage.PAUSE));
            Tick();
        }
    }

    [Fact]
    public void Writers_share_a_block_even_across_the_preload_of_the_next_level()
    {
        var (renderer, shown) = (new SceneObject().Add<SpriteRenderer>(), new PropertyBlock());
        StartLoop(typeof(SharedMaterialPropertyBlockSystem));
        SharedMaterialPropertyBlock.SetColor(ShaderProperty.Tint, Color.Red, renderer);

        // A second instance preloads while the red tint still awaits a tick. Both writes must
        // survive this and land together in one block; until then the renderer lacks Flow.
        new SharedMaterialPropertyBlockSystem().PreloadSystem(Loop);
        SharedMaterialPropertyBlock.SetFloat(ShaderProperty.Flow, 0.5f, renderer);
        renderer.GetProperties(shown);
        Assert.False(shown.Has(ShaderProperty.Flow));

        Tick();
        renderer.GetProperties(shown);
        Assert.Equal((Color.Red, 0.5f), (shown.GetColor(ShaderProperty.Tint), shown.GetFloat(ShaderProperty.Flow)));
    }
}
