/*
 * Puts a heavy weight in a level, and a hanging pan to set it in. Weight places the object and
 * also equips the hero: a slot for his arms, and the Bearing script, which applies a slowing
 * preset for as long as the weight is in his inventory. Pan builds the place that takes the weight
 * and a script that lets the pan sink once it has been used. The two meet only through the shared
 * item name and the HEAVY tag.
 */
using Quintar.Engine.Animation;
using Quintar.Interaction;
using Quintar.Movement;
using Quintar.World;
using static Quintar.Authoring.Behave;
using static Quintar.World.CharacterState;

namespace Quintar.Content;

/// <summary>A weight that takes both arms. While he holds it a preset slows the hero, and keeps him from jumping.</summary>
static class Burden
{
    /// <summary>
    /// The item's name in the hero's check, on the pickable object and in what the pan accepts, so
    /// all three must go on using this one.
    /// </summary>
    const string Name = "Weight";

    static readonly Var<InventoryBuffer> Arms = new("arms");
    /// <summary>
    /// Filled in by Laden.Is where the script is run. Static initializers run in the order they are
    /// written, so this field and the one above must stay ahead of Bearing, which reads them.
    /// </summary>
    static readonly Var<CharacterPreset> Laden = Given<CharacterPreset>("laden");

    /// <summary>
    /// The buffer is fetched once, then asked again and again whether it holds the weight. The
    /// preset action lasts only while that is so, and the outer repeat waits for the next time he
    /// picks it up.
    /// </summary>
    static Script Bearing { get; } = new("Bearing", Sequence(
        new GetInventoryBuffer { target = Self, outInventoryBuffer = Arms },
        Repeat(While(new HasItemWithName { target = Arms, name = Name },
            new AddCharacterPreset { target = Self, characterPreset = Laden }))));

    /// <summary>
    /// Each call equips the hero as well as placing a weight. The slot's tag has to be the one the
    /// object carries.
    /// </summary>
    public static PickableObject Weight(Level level, SplineTerrain on, float x)
    {
        var weight = on.Stand(Name, x);
        level.Hero.TakesPresets().Run(Bearing, Laden.Is(Preset(level.Library))).Child("Arms", (0.42f, 0.62f, -0.05f))
            .Slot(InventoryTag.HEAVY);
        return weight.Lights(weight.Show(level.Land.Art("weight", (_, _) => MachineArt.Weight(Ink.Ochre)), (0f, 0f, -0.02f)))
            .Pickable(Name, PickWeight.Height, InventoryTag.HEAVY);
    }

    /// <summary>A pan that hangs from a rope, and sinks to the ground under the weight.</summary>
    public static Interactable Pan(Level level, SplineTerrain on, float x)
    {
        var place = on.Stand("Pan", x);
        var pan = place.Show(level.Land.Art("pan", (_, _) => MachineArt.Pan()), (0f, 0f, 0.1f));
        // The clips below move the pan by this name. Load and rope are its children and sink with
        // it; the gallows belong to the place and stay still.
        pan.Object.Name = "pan";
        pan.Child("Load", (0f, 0.1f, 0.02f)).Slot(InventoryTag.HEAVY);
        pan.Show(level.Land.Art("pan rope", (_, _) => new Cutout(0.02f).Strip("M0,1.3 V3.9", Ink.Rope, 0.045f)), (0f, 0f, 0.02f));
        place.Show(level.Land.Art("gallows", (palette, _) => MachineArt.Gallows(palette, reach: 1.9f, height: Portcullis.Height + 0.6f)),
            (0f, 0f, 0.06f));

        var entry = place.Lights(pan).Takes(Name, standAt: -0.6f);
        // At rest the pan sways by 0.02 of its drop, and the sine ends where it began, so the loop
        // has no jump. In use it falls by t * t, slow at first: halfway through it has sunk a
        // quarter, from 0.4 to 0.32, and it ends at 0.08. The wait holds the thud back during the
        // fall. A pan already used goes straight to its state, without the sound.
        place.Enacts<InteractableState>(
                Clips.Loop(nameof(InteractableState.UNUSED), 3f, (pose, t) => Hang(pose, 0.02f * MathF.Sin(t * MathF.Tau))),
                Clips.Once(nameof(InteractableState.USED), 0.6f, (pose, t) => Hang(pose, t * t)))
            .Run(Props.WhenUsed("Pan",
                before: Become(InteractableState.UNUSED),
                change: Do(Become(InteractableState.USED), Wait(30), Sfx.Thud.Play()),
                after: Become(InteractableState.USED)), Props.Cause.Is(entry));
        return entry;

        static void Hang(Pose pose, float sunk) => pose.Position("pan", (0f, Maths.Lerp(0.4f, 0.08f, sunk)));
    }

    /// <summary>
    /// At a walk, bent under it, whatever the stick says. Any slower and a held key reads as one that does not work.
    /// </summary>
    static readonly Gait Haul = new(Speed: Motions.Walk.Speed, Seconds: 0.8f, Contact: 0.6f, Clearance: 0.08f);

    /// <summary>
    /// Walking and running get the same clip and the same pace, so running gains him nothing. That
    /// pace and the walking clip both come from Haul, which keeps feet and ground in step; change
    /// them there, together.
    /// </summary>
    static CharacterPreset Preset(ContentLibrary library)
    {
        var (gait, pace) = (Haul, Haul.PerTick);
        var still = PeopleRig.Loop("Laden", 3f, t => Motions.Laden(Motions.Idle(t)));
        var going = PeopleRig.Loop("Laden walk", gait.Seconds, t => Motions.Laden(Motions.Walking(gait, t)))
            .Calls("FootStep", 0.02f, 0.52f);
        return library.Add("presets/Laden", new CharacterPreset
        {
            Name = "CP_Laden",
            characterPresetTypes =
            [
                new CharacterPresetTypeAnimationToOverride
                {
                    // Keyed by the text of the states, since the preset matches clips to states by
                    // name.
                    forcedAnimations = [new($"{CharacterState.Idle}", still), new($"{Turning}", still), new($"{Walking}", going),
                        new($"{Running}", going)],
                },
                new CharacterPresetTypeVariableToOverride
                {
                    blackboardVariableOverrideInfos =
                    [
                        new FloatOverrideInfo { variableName = HeroScript.WalkSpeed.Name, value = pace },
                        new FloatOverrideInfo { variableName = HeroScript.RunSpeed.Name, value = pace },
                        new BlackboardVariableOverrideInfo<bool> { variableName = HeroScript.Nimble.Name },
                    ],
                },
            ],
        });
    }
}
