/*
 * Gives cutscene tests a street to play in, a four-second cutscene to fill and the steps to run
 * it. The constructor registers Set under "cutscene", so a test first changes Set, Timeline or
 * Template and only then calls PlayTo, which starts the level, loads a copy, stacks the game mode
 * and plays. What plays is the handler that Load returns, not Template. Completions counts the
 * callbacks of the cutscenes played, and Finish waits for the first of them.
 */
using Quintar.Audio;
using Quintar.Authoring;
using Quintar.Cinematics;
using Quintar.Interaction;
using Quintar.Movement;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.Tests.Cinematics;

/// <summary>A level with one layer, and the template of a cutscene of four seconds to fill and play in it.</summary>
public abstract class CutsceneTest : LoopTest
{
    protected CutsceneTest()
    {
        Street = Scenes.Create("Street_Layer01").Place("P_Root").Tagged(RTCTag.RTC_ROOT_PARENT);
        Set = SceneBuilding.Loose("Cutscene").Inactive();
        Timeline = new(Set, seconds: 4);
        Template = Set.Add(new CutsceneHandler { cutscene = Timeline.Director });
        Assets.Register("cutscene", Set);
    }

    protected SceneObject Street { get; }
    protected SceneObject Set { get; }
    protected TimelineBuilder Timeline { get; }
    protected CutsceneHandler Template { get; }
    protected int Completions { get; private set; }

    protected static CinematicDefinition Definition(string address) =>
        new() { cinematicProvider = new CinematicProvider { cinematicReference = address } };

    /// <summary>
    /// Objects and services that the systems should meet are put in place before this call.
    /// </summary>
    protected void StartLevel()
    {
        Street.Scene.Baked();
        StartLoop(
        [
            typeof(GameObjectTagSystem), typeof(StateSystem), typeof(CinematicsSystem), typeof(DirectionSystem),
            .. InteractionSystems.InOrder,
            typeof(Recorder<EndCineData>), typeof(Recorder<FadeAllSoundData>), typeof(Recorder<FadeToBlackData>),
            typeof(Recorder<SoundData>),
            typeof(Recorder<FadeGroupChangeData>), typeof(Recorder<ThumbnailDisplayData>), typeof(Recorder<FollowParticleData>),
        ]);
        ServiceProvider.AddService(Loop);
    }

    protected CutsceneHandler? Load(string address = "cutscene")
    {
        var answers = new List<CutsceneHandler?>();
        Loop.AddData(new LoadCinematicData(Definition(address), answers.Add));
        TickUntil(() => answers.Count > 0);
        // Two more ticks after the answer give a wrongly repeated one time to arrive, and Single
        // then fails on it.
        Tick(2);
        return Assert.Single(answers);
    }

    protected void Play(CutsceneHandler? handler)
    {
        Loop.AddData(new PlayCinematicData(handler, () => Completions++));
        Tick();
    }

    /// <summary>Starts the level and the cutscene, and plays it for so many seconds.</summary>
    protected CutsceneHandler PlayTo(double time)
    {
        StartLevel();
        var handler = Load()!;
        Loop.StackNewGameLoopMode(handler.CutsceneType == CutsceneHandler.CutsceneTypeEnum.NC ? GameLoopMode.NC : GameLoopMode.RTC);
        Play(handler);
        // The small allowance absorbs rounding in the summed tick times, which could otherwise
        // cost one tick more.
        TickUntil(() => handler.Cutscene.Time >= time - 1e-4);
        return handler;
    }

    /// <summary>
    /// Only for use after PlayTo, whose stacked game mode is popped here.
    /// </summary>
    protected void Finish()
    {
        TickUntil(() => Completions > 0);
        Loop.PopGameLoopMode();
        Tick(2);
    }

    protected void PauseFor(int ticks, Action? meanwhile = null)
    {
        Loop.StackNewGameLoopMode(GameLoopMode.PAUSE);
        Tick(ticks);
        // Runs while the pause mode is still stacked, so it sees the paused state and not the one
        // after it.
        meanwhile?.Invoke();
        Loop.PopGameLoopMode();
    }

    /// <summary>
    /// Adds to the template, so it has to come before the cutscene is loaded.
    /// </summary>
    protected CutsceneGameObjectTagReference Refer(SceneObject from, string tagName, params RTCGameplayTag[] actions)
    {
        var reference = from.Add(new CutsceneGameObjectTagReference { tagName = tagName, RTCToGameplayActionTags = [.. actions] });
        Template.GameObjectTagReferences = [.. Template.GameObjectTagReferences, reference];
        return reference;
    }
}
