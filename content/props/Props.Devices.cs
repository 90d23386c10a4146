/*
 * Builds a lever and a locked door, each of which changes once and then stays changed. Either
 * builder stands a prop on the terrain, hangs drawn parts on it, makes it usable, and hands a
 * WhenUsed script the interactable to wait for as its Cause. The script moves the prop from state
 * to state, and the clip that bears the state's name poses the parts. Clips find parts by the
 * names given to Part, so a part and its clips must be renamed together.
 */
using Quintar.Interaction;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

static partial class Props
{
    /// <summary>
    /// KeepKey works through these variables in turn: the hero goes into Visitor, his bag into
    /// VisitorsBag, and the item called KeyName into Key. LockedDoor sets KeyName on each door that
    /// it builds.
    /// </summary>
    static readonly Var<string> KeyName = new("keyName", "");
    static readonly Var<SceneObject> Visitor = new("visitor"), Key = new("key");
    static readonly Var<InventoryBuffer> VisitorsBag = new("visitorsBag");
    static readonly Var<SplineTerrain> Threshold = Given<SplineTerrain>("threshold");

    /// <summary>A lever that is thrown once, from its left. Give it as the <see cref="Cause"/> of whatever it works.</summary>
    public static Lever Lever(this Level level, SplineTerrain on, float x)
    {
        var prop = on.Stand("Lever", x);
        // The 22 degrees are what Lean gives for a lever not yet thrown, so the arm already leans
        // the right way before a clip plays.
        var arm = prop.Part(level, "lever arm", (_, _) => LeverArm(), (0f, 0.3f, 0.01f)).Turned(22f);
        prop.Part(level, "lever base", LeverBase);
        var lever = prop.Lights(arm).Usable(new Lever(), standAt: -0.6f);
        // One count times both the clip and the script's wait. Were they to differ, the Right pose
        // would cut the throw short or come late.
        var ticks = Repertoire.Ticks(CharacterState.Lever_Push);
        // The Middle clip must stay first, because Enacts starts the prop in the state of its
        // first clip.
        prop.Enacts<LeverState>(
                Clips.Hold(nameof(LeverState.Middle), pose => Lean(pose, 0f)),
                Clips.Once(nameof(LeverState.GoingToRight), ticks * Time.FixedStep, (pose, t) => Lean(pose, Maths.SmoothStep(0f, 1f, t))),
                Clips.Hold(nameof(LeverState.Right), pose => Lean(pose, 1f)))
            .Run(WhenUsed("Lever",
                before: Become(LeverState.Middle),
                change: Do(Become(LeverState.GoingToRight), Sfx.Lever.Play(), Wait(ticks), Become(LeverState.Right)),
                after: Become(LeverState.Right)), Cause.Is(lever));
        return lever;

        // In step with the hands that push it.
        static void Lean(Pose pose, float thrown) => pose.Rotation("lever arm", Maths.Lerp(22f, -22f, thrown));
    }

    /// <summary>A gatehouse that bars the way to the right until the hero brings its key, which he leaves there.</summary>
    public static GenericInteractable LockedDoor(this Level level, SplineTerrain on, float x, Goods key)
    {
        var prop = on.Stand("Door", x);
        prop.Part(level, "gatehouse", Gatehouse, (0f, 0f, 0.1f));
        prop.Part(level, "gate post", GatePost, (0f, 0f, -0.45f));
        // The origin of the leaf is its hinge, at 0.5. Shut, it reaches 0.98 to the left of that,
        // to -0.48, where the gate post covers its free edge.
        var leaf = prop.Part(level, "door", DoorLeaf, (0.5f, 0f));
        var padlock = prop.Part(level, "padlock", (_, _) => Padlock(), (-0.3f, 1.05f, -0.02f));
        prop.Child("Bar").OnLayer(GroundLayer.Name).Blocks(width: 1.4f, height: 7f);

        var door = level.ShutUntil(prop.Lights(padlock).UsedBy(CharacterState.PickingMedium, standAt: -1.08f)
            .Needs(key.Name, Balloons.Of(level, key)), x);
        // The bar is taken away before it is added, since this branch runs again after a return to
        // a checkpoint and the bar may still be there. In the change, the waits of 14, 16 and 25
        // ticks make 55, which fills the 1.1 s clip at 0.02 s a tick. The way is cleared after 30
        // of them, at t = 0.55, when Swing has the leaf just about edge-on.
        prop.Enacts<DoorState>(
                Clips.Hold(nameof(DoorState.CLOSE), pose => Swing(pose, 0f)),
                Clips.Once(nameof(DoorState.OPENING), 1.1f, Swing),
                Clips.Hold(nameof(DoorState.OPEN), pose => Swing(pose, 1f)))
            .Run(WhenUsed("Locked door",
                before: Do(Become(DoorState.CLOSE), Unbar(), Wait(1),
                    new AddStaticSplineTerrainObstacleAction { splineTerrain = Threshold, staticSplineTerrainObstacle = Bar() }),
                change: Sequence(KeepKey(), Do(
                    Sfx.Unlock.Play(), Become(DoorState.OPENING), Wait(14), Sfx.Door.Play(), Wait(16), Unbar(), Wait(25),
                    Become(DoorState.OPEN))),
                after: Do(Become(DoorState.OPEN), Unbar())), Cause.Is(door), KeyName.Is(key.Name), Threshold.Is(on));
        return door;

        static Var<IStaticSplineTerrainObstacle> Bar() => Own<IStaticSplineTerrainObstacle>();
        static RemoveStaticSplineTerrainObstacleAction Unbar() => new() { staticSplineTerrainObstacle = Bar() };

        // The padlock drops, and then the leaf turns on its far post until it lies along the road.
        static void Swing(Pose pose, float t)
        {
            // The two moves overlap: the leaf starts at t = 0.2, while the padlock falls until
            // 0.3. Squaring the drop makes it gather speed, from 1.05 down to 0.12. The leaf's
            // width passes through zero on its way to -1.5, which turns it over to the far side of
            // the hinge.
            var (dropped, turned) = (Maths.Clamp01(t / 0.3f), Maths.SmoothStep(0f, 1f, Maths.InverseLerp(0.2f, 1f, t)));
            pose.Position("padlock", (-0.3f, 1.05f - 0.93f * dropped * dropped)).Rotation("padlock", 70f * dropped)
                .Scale("door", Maths.Lerp(1f, -1.5f, turned), 1f);
        }
    }

    /// <summary>Takes from the hero the item that the prop needs.</summary>
    static Tree KeepKey() => Try(Do(
        FindTagged(FeatureTag.MAIN_CHARACTER, Visitor),
        new GetInventoryBuffer { target = Visitor, outInventoryBuffer = VisitorsBag },
        new GetFirstItemWithName { target = VisitorsBag, name = KeyName, outItem = Key },
        new AddItemToInventory { target = Self, item = Key }));

    /// <summary>
    /// Drawn upwards from the origin, so that turning the part swings it about its foot. The grip
    /// starts at 0.6, below the shaft's end at 0.66, which leaves no gap.
    /// </summary>
    static Cutout LeverArm() => new Cutout(0.02f)
        .Sheet(Limb((0f, 0f), (0f, 0.66f), 0.04f, 0.03f), Ink.Iron.Lighter(0.15f))
        .Sheet(Limb((0f, 0.6f), (0f, 0.9f), 0.05f, 0.065f), Ink.Ochre);

    /// <summary>
    /// The ochre boss at height 0.3 marks the pivot, where the arm is hung. The timber goes 0.2
    /// below the ground and covers the flat edge of the iron dome.
    /// </summary>
    static Cutout LeverBase(Palette palette, Random random) => new Cutout(0.025f)
        .Sheet("M-0.3,0.18 A0.3,0.3 0 0 0 0.3,0.18Z", Ink.Iron)
        .Line("M-0.2,0.37 l-0.04,0.04 M-0.08,0.45 l-0.015,0.05 M0.08,0.45 l0.015,0.05 M0.2,0.37 l0.04,0.04", Ink.Iron, 0.05f)
        .Fill(Oval(0f, 0.3f, 0.055f), Ink.Ochre)
        .Sheet(SnippedBox(random, -0.42f, -0.2f, 0.84f, 0.4f), palette.Timber.Lighter(0.12f))
        .Fill(Oval(-0.3f, 0.11f, 0.025f) + Oval(0.3f, 0.11f, 0.025f), Ink.Iron);

    static Cutout Gatehouse(Palette palette, Random random)
    {
        var house = Buildings.Masonry(new Cutout(0.045f), palette, random, new(0.9f, -0.4f, 2.6f, 2.3f));
        // The result is dropped here, so this counts on Sheet adding to the house itself. The
        // coping starts at 1.88, just under the top of the wall at 1.9.
        house.Sheet(SnippedBox(random, 0.9f, 1.88f, 2.7f, 0.15f), palette.Stone.Lighter(0.12f));
        return Buildings.Masonry(house, palette, random, new(0.42f, -0.4f, 0.7f, 3.3f), 0.33f);
    }

    static Cutout GatePost(Palette palette, Random random)
    {
        // The braces come first, so that the post and the beam cover their ends.
        var post = new Cutout(0.04f)
            .Line("M-0.52,2.3 L-0.95,2.9 M-0.52,2.3 L-0.1,2.9", palette.Timber, 0.09f)
            .Sheet(SnippedBox(random, -0.61f, -0.15f, 0.18f, 3.05f), palette.Timber)
            .Sheet(Box(-1.15f, 2.8f, 2.6f, 0.18f, 0.03f), palette.Timber.Lighter(0.08f));
        return Buildings.Roof(post, palette, -1.45f, 2.95f, 3.2f, 0.85f);
    }

    /// <summary>Seen aslant, hinged on its origin.</summary>
    static Cutout DoorLeaf(Palette palette, Random random)
    {
        // The free edge is taller than the hinged one, 2.68 against 2.42, which makes it look
        // nearer.
        var (leaf, wood) = (Polygon((0f, 0.08f), (0f, 2.5f), (-0.98f, 2.64f), (-0.98f, -0.04f)), palette.Leaves.Darker(0.15f));
        return new Cutout(0.03f).Sheet(leaf, wood).Inside(leaf, planks => planks
            .Line("M-0.2,0 V2.7 M-0.4,0 V2.7 M-0.6,0 V2.7 M-0.8,0 V2.7", wood.Darker(0.25f), 0.02f)
            .Strip("M0,0.5 L-1,0.42 M0,2.05 L-1,2.15 M-0.05,0.55 L-0.95,2.1", wood.Lighter(0.14f), 0.12f)
            .Line("M0,0.5 L-0.4,0.47 M0,2.05 L-0.4,2.09 M-0.6,1.27 H-1", Ink.Night, 0.06f));
    }

    /// <summary>
    /// The shackle goes first, so that the body hides its ends. The keyhole is on the origin, about
    /// which Swing turns the padlock.
    /// </summary>
    static Cutout Padlock() => new Cutout(0.02f)
        .Strip("M-0.09,0.08 v0.09 a0.09,0.09 0 0 0 0.18,0 v-0.09", Ink.Paper.Darker(0.3f), 0.045f)
        .Sheet(Box(-0.16f, -0.17f, 0.32f, 0.28f, 0.06f), Ink.Ochre)
        .Fill(Oval(0f, 0f, 0.035f) + Box(-0.015f, -0.1f, 0.03f, 0.1f), Ink.Night);
}
