/*
 * Checks presets that change a character for a time: its clips, its graph variables, the abilities
 * it is denied, and whether it is hidden. The porter built in the constructor has an animator, a
 * collider and a small graph that counts runs, so each effect can be seen from outside. Presets
 * are put on as loop data and taken off by stopping that data's id, or come from a zone the porter
 * stands in. Look and Seen gather the visible state for comparison.
 */
using Quintar.Authoring;
using Quintar.Engine.Animation;
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Movement;
using Quintar.Visuals;
using static Quintar.Authoring.Behave;
using static Quintar.Interaction.CharacterPresetCapacityToCut;

namespace Quintar.Tests.Interaction;

public sealed class PresetTests : InteractionTest
{
    static readonly Var<int> Speed = new("speed", 1), Runs = new("runs");

    readonly AnimationClip walk = Clip("Walk");
    readonly SceneObject porter;

    /// <summary>
    /// Runs grows by the speed variable whenever the branch is open. When RUN is cut, the selector
    /// falls through to Succeed, so the graph keeps repeating and only the counter stands still.
    /// </summary>
    public PresetTests() => porter = Thing("Porter")
        .With(new Animator { Controller = new ControllerBuilder("Porter").States(walk).Build() }, new BoxCollider())
        .Run(new("Porter", Repeat(Select(Cuttable("RUN", Add(Runs, Speed)), Succeed()))))
        .TakesPresets();

    [Fact]
    public void The_later_preset_wins_and_taking_one_off_undoes_only_its_share()
    {
        var (trudge, limp) = (Clip("Trudge"), Clip("Limp"));
        Start();
        var (laden, hurt) = (PutOn(Preset(trudge, speed: 2, cut: RUN | AIM)), PutOn(Preset(limp, speed: 3, cut: ATTACK, add: RUN)));
        // Both presets are on. The later one wins for clip and speed, while the cuts combine: RUN
        // and AIM from the first plus ATTACK from the second, less RUN, which the second gives
        // back.
        Assert.Equal((limp, 3, "AIM ATTACK"), Look());
        Loop.StopProcessing(hurt);
        // With the second preset gone, its grant of RUN goes too, so the cut made by the first
        // applies again.
        Assert.Equal((trudge, 2, "AIM RUN"), Look());

        // The count is read after Look, which ticks the game itself; read earlier, it could
        // include runs from before the cut.
        var runs = ValueOf(porter, Runs);
        Tick(3);
        Assert.Equal(runs, ValueOf(porter, Runs));
        Loop.StopProcessing(laden);
        Assert.Equal((walk, 1, ""), Look());
        Assert.True(ValueOf(porter, Runs) > runs);
    }

    [Fact]
    public void An_override_starts_unnamed_and_holds_only_its_own_type()
    {
        var speed = new IntOverrideInfo { value = 3 };
        Assert.Null(new FloatOverrideInfo().variableName);
        // The value is handed out as an object, and an int is boxed anew at each reading, so two
        // readings are equal but not the same.
        Assert.NotSame(speed.val, speed.val);
        // Unboxing demands the exact type, so a float is refused even though it could be
        // converted, and null fails with a different exception. Neither attempt changes the stored
        // 3.
        Assert.Throws<InvalidCastException>(() => speed.val = 3f);
        Assert.Throws<NullReferenceException>(() => speed.val = null);
        Assert.Equal(3, speed.val);
    }

    [Fact]
    public void A_hiding_place_darkens_whoever_is_in_it_and_lets_others_pass_until_he_leaves()
    {
        var (figure, mover) = (porter.Add<SpriteRenderer>(), porter.Add<MovementSpecifier>());
        porter.Add(new RendererFader { fades = [new(figure, Color.White, Color.White)] });
        var hider = porter.Add(new CharacterPresetHideOverrider
        {
            renderers = [figure], movementSpecifier = mover, obstacleCapacityOnHide = DynamicObstacleFreeType.HUMAN,
            tintColorOnHide = Color.Black, tintVelocity = 10,
        });
        // The bush stands at the origin, where the porter is too, so he is inside its trigger from
        // the start.
        Thing("Bush").With(new BoxCollider { IsTrigger = true },
            new CharacterPresetZone
            {
                _characterPreset = new() { characterPresetTypes = [new CharacterPresetTypeHideToOverride { isHidden = true }] },
            });
        Start();
        Tick(3);
        // After three ticks the tint must be partway between white (1) and black (0), which shows
        // that it fades and does not jump.
        Assert.InRange(Seen().Tint.r, 0.3f, 0.9f);
        Tick(60);
        Assert.Equal((true, DynamicObstacleFreeType.HUMAN, Color.Black), Seen());
        porter.At((9, 0));
        // Leaving the zone undoes all three effects, and the tint again needs time to return to
        // white.
        Tick(60);
        Assert.Equal((false, DynamicObstacleFreeType.NONE, Color.White), Seen());

        (bool, DynamicObstacleFreeType, Color Tint) Seen() =>
            (hider.isHidden, mover.obstacleCapacity, porter.Get<RendererFader>()!.GetColor(figure));
    }

    static AnimationClip Clip(string name) => Clips.Hold(name, pose => pose.Rotation("", 0));

    static CharacterPreset Preset(AnimationClip clip, int speed, CharacterPresetCapacityToCut cut,
        CharacterPresetCapacityToCut add = NONE) => new()
        {
            characterPresetTypes =
        [
            new CharacterPresetTypeAnimationToOverride { forcedAnimations = [new("Walk", clip)] },
            new CharacterPresetTypeVariableToOverride
            {
                blackboardVariableOverrideInfos = [new IntOverrideInfo { variableName = Speed.Name, value = speed }],
            },
            new CharacterPresetTypeCapacityToCut { capacitiesToCutToCut = cut, capacitiesToAdd = add },
        ],
        };

    /// <summary>
    /// The returned id is what a test needs to take the preset off again.
    /// </summary>
    int PutOn(CharacterPreset preset) => Loop.AddData(new AddCharacterPresetData(porter, preset));

    (AnimationClip?, int, string) Look()
    {
        // Three ticks let a preset just put on or taken off show its effect, so every call also
        // moves the game on.
        Tick(3);
        return (porter.Get<Animator>()!.CurrentClip(), ValueOf(porter, Speed),
            string.Join(' ', porter.Get<GraphOwner>()!.graph!.cuts.Order()));
    }
}
