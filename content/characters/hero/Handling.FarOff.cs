using Quintar.Graphs;
using Quintar.Loop;
using Quintar.Interaction;
using Quintar.Tasks;
using static Quintar.Authoring.Behave;
using static Quintar.Content.Footwork;

namespace Quintar.Content;

// A tap on a thing farther off than a tap reaches: he runs up to it along his own ground and uses it; where his ground does not
// lead there, or something stops him on the way, he says so.
static partial class Handling
{
    /// <summary>How near the place that it is used from he must come, or else he cannot get there; a thing in the way may stop him a little short.</summary>
    const float MakesFor = 1f;

    const int MostTicksOnTheWay = 1000, TicksOfTheAnswer = 100;

    static readonly Var<Component?> FarTapped = new("farTapped"), Going = new("going");
    static readonly Var<Vector2> FarSpot = new("farSpot");
    static readonly Var<Balloon> OutOfReach = Given<Balloon>("outOfReach");

    // Ticks within which, once he stands still, he uses what is at hand: he settles on his feet first, and a tap meanwhile is lost.
    const int TicksToSettle = 10;

    static readonly Var<int> UseOnArrival = new("useOnArrival");

    /// <summary>For the watch over what is at hand, every tick: uses it once he stands where he ran to.</summary>
    static Tree UsesOnArrival() => Try(If(AtLeast(UseOnArrival, 1), Sequence(
        Do(Add(UseOnArrival, -1)),
        If(InState(World.CharacterState.Idle), Do(Set(UseOnArrival, 0),
            new AddCommandData<InteractCommand> { commandDataReceiver = Self, data = new InteractCommand() },
            new AddCommandData<PickCommand> { commandDataReceiver = Self, data = new PickCommand() })))));

    static ConditionTask WantsFarThing() => All(Got<InteractCommand>(), IsSet(FarTapped));

    static Tree MakeFor() => Sequence(
        Do(Set(Going, FarTapped)),
        // Once there, he uses what is at hand, as E would; a thing that is still too far off from where he stands cannot be got at.
        If(All(new CanWalkUpTo { thing = Going, terrain = Terrain, outSpot = FarSpot }, Not(IsNear())),
            Sequence(
                Race(Sequence(Become(World.CharacterState.Running), WalkTo(FarSpot, Motions.Run)),
                    Sequence(Wait(10), WaitFor(Blocked())), WaitFor(HeroScript.Pushed(0.3f)), Wait(MostTicksOnTheWay)),
                If(IsNear(), Do(Set(UseOnArrival, TicksToSettle)), Try(If(Not(HeroScript.Pushed(0.3f)), SayWhy())))),
            SayWhy()));

    static ConditionTask IsNear() =>
        Not(new IsFarEnoughFromPosition { target = Own<Transform>(), position = FarSpot, distanceLimit = MakesFor });

    static Tree SayWhy() => Sequence(Sfx.Locked.Play(), Balloons.Say(OutOfReach, TicksOfTheAnswer));

    /// <summary>Footprints that stop short: there is no way there from here.</summary>
    static Balloon OutOfReachBalloon(Level level) => Balloons.Of(level, "No way there", () => new Cutout(0.02f)
        .Sheet("M-0.3,-0.25 C-0.38,-0.05 -0.3,0.12 -0.2,0.12 C-0.1,0.12 -0.08,-0.05 -0.14,-0.25Z", Ink.Night)
        .Sheet("M-0.06,-0.02 C-0.14,0.18 -0.06,0.35 0.04,0.35 C0.14,0.35 0.16,0.18 0.1,-0.02Z", Ink.Night)
        .Line("M0.12,-0.34 L0.36,-0.1 M0.36,-0.34 L0.12,-0.1", Ink.SealRed, 0.09f));
}
