/*
 * Checks how a hit reaches a victim, what lives, shields and checkpoints make of it, and when an
 * attack begins and ends. The constructor sets up a Wreck that counts its destructions and, under
 * it, a victim whose Decider gathers hits and counts commands. A test adds what it needs to the
 * victim or wreck, starts the systems and then usually calls Strike, which sends one hit from the
 * agent and waits until it is over.
 */
using Quintar.Authoring;
using Quintar.Engine.Physics;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.MiniGames;
using Quintar.Movement;
using Quintar.Tasks;

namespace Quintar.Tests.MiniGames;

public sealed class HitTests : GraphTest
{
    readonly SceneObject victim;
    readonly Wreck wreck;
    readonly List<HitCommand> hits = [];
    int destroyCommands, hittingCommands;

    public HitTests()
    {
        wreck = new SceneObject("Holder").Add<Wreck>();
        // The box is 0.2 wide around x = 1, so its near side is at 0.9. That is the hit position
        // expected from an attacker at the origin.
        victim = wreck.Child("Victim", (1f, 0f, 0f)).With(new BoxCollider { Size = (0.2f, 2f), IsTrigger = true });
        var ears = victim.Add<Decider>();
        ears.OnDecision = _ =>
        {
            // Hits pile up over the whole test, while each counter rises by one at most in a tick,
            // however many commands of its kind there are.
            ears.Commands.GetAll(hits);
            destroyCommands += ears.Commands.Contains<DestroyCommand>() ? 1 : 0;
            hittingCommands += Agent.Commands.Contains<HittingCommand>() ? 1 : 0;
        };
    }

    [Fact]
    public void Each_attack_takes_one_life_however_long_it_touches_and_the_last_life_destroys()
    {
        var life = wreck.Object.Add(new HitLifePoint { m_lifePointCount = 2 });
        StartGraphs(typeof(HitSystem));

        Strike(ticks: 5);
        // Five ticks of contact cost one life and give one hit command, and with a life left
        // nothing is destroyed.
        Assert.Equal((1, 0, 1, 0), (life.lifePointCount, wreck.Times, hits.Count, destroyCommands));
        Assert.Equal(0.9f, hits[0].hitPosition.x, 0.02f);

        // The second strike takes the last life, so Destroy is called once. The agent has had one
        // HittingCommand for each strike.
        Strike(ticks: 5);
        Assert.Equal((0, 1, 2, 1), (life.lifePointCount, wreck.Times, hittingCommands, destroyCommands));
    }

    [Theory]
    [InlineData(HitType.Shoot, (HitType)0, 2)]
    [InlineData(HitType.Shoot, HitType.Shoot | HitType.GAS, 0)]
    [InlineData(HitType.Shoot | HitType.Explosion, HitType.Shoot, 2)]
    [InlineData((HitType)0, HitType.Shoot, 2)]
    public void What_has_no_lives_is_destroyed_in_every_tick_of_a_hit_unless_shielded_from_all_its_types(HitType type,
        HitType shield, int times)
    {
        victim.Add(new HitShield { protectedTypes = shield });
        StartGraphs(typeof(HitSystem));

        Strike(ticks: 1, type);
        // A hit with a duration of 1 is felt in two ticks, hence 2. The shield stops destruction
        // but not the hit commands, and only if it covers every type: Shoot with Explosion passes
        // a shield for Shoot, and a hit without a type passes too.
        Assert.Equal((times, times, 2), (wreck.Times, destroyCommands, hits.Count));
    }

    [Fact]
    public void A_fast_attacker_hits_what_it_passes_between_two_ticks()
    {
        StartGraphs(typeof(LerpSystem), typeof(HitSystem));
        // With a radius of 0.1 the waiting attacker does not reach the box, whose near side is at
        // 0.9.
        Loop.AddData(new HitData { attacker = Agent.Object, radius = 0.1f, layer = ~0 });
        Tick(2);
        Assert.Empty(hits);

        // The way from 0 to 6 leads right through the narrow box, so testing only where the
        // attacker stands at each tick could miss it.
        Loop.AddData(new SpeedLerpData(Agent.Transform, Vector3.Zero, (6f, 0f, 0f), 3f));
        Tick(5);
        Assert.Single(hits);
    }

    [Fact]
    public void A_checkpoint_makes_a_destroyed_thing_whole_again()
    {
        var destroyable = victim.Add(new DestroyableEngineEvent());
        destroyable.onReset.AddListener(wreck.Mend);
        StartGraphs(typeof(HitSystem));
        // The state must be taken before the strike, while the thing is whole. Putting it back
        // clears destroyed and raises onReset, through which Mend sets the count to zero.
        var whole = destroyable.GetCurrentState();
        Strike(ticks: 1);
        Assert.True(destroyable.destroyed);

        destroyable.SetCurrentState(Loop, whole);
        Assert.Equal((false, 0), (destroyable.destroyed, wreck.Times));
    }

    [Theory]
    [InlineData(5, 20, 20)]
    [InlineData(8, 3, 9)]
    [InlineData(0, -1, 60)]
    public void An_attack_hits_after_its_delay_and_ends_at_its_duration(int delay, int duration, int endsAfter)
    {
        StartGraphs(typeof(Recorder<HitData>));
        var attack = new AttackAction
        {
            attackData = new Attack.AttackData { attackDelay = delay, attackDuration = duration, attackBanDelay = 10 },
        };
        var (start, ticks) = (Loop.GetTickCount(Agent), 0);
        // An attack ends after duration ticks, but not before its hit is out: delay 8 with
        // duration 3 ends after 8 + 1 = 9. A negative duration does not end by itself, so the
        // limit of 60 stops the loop.
        for (; Execute(attack) == Status.Running && ticks < 60; ticks++)
        {
            Tick();
            Assert.Equal(ticks >= delay ? 1 : 0, Recorded<HitData>().Count);
        }
        Tick();
        // The ban counts from the start of the attack and uses the duration as given: 20 + 10 puts
        // it 30 ticks after the start, and -1 + 10 puts it 9 after.
        Assert.Equal((endsAfter, start + duration + 10), (ticks, attack.outAttackBanTimer.value));
        Assert.Equal(duration < 0 ? 0 : 1, SystemOf<Recorder<HitData>>().Stopped.Count);
    }

    [Fact]
    public void An_attack_counts_as_finished_after_its_frames_in_ticks()
    {
        var attacks = Agent.Object.Add(
            new Attack { attacksDictionary = { ["blow"] = new() { attackDelay = 12, attackDuration = 30, endDelay = 18 } } });
        var finished = new Condition_CheckIfAttackFinished { characterAttack = attacks, attackName = "blow" };
        StartGraphs();
        Tick();
        // Delay, duration and end delay add up to 12 + 30 + 18 = 60 frames. At 60 frames and 50
        // ticks a second that is 50 ticks.
        Assert.Equal(50, TickUntil(() => Holds(finished)));
    }

    void Strike(int ticks, HitType type = HitType.Default)
    {
        // A new ID makes each strike an attack of its own, which can take a life again. The layer
        // ~0 has all bits set, so no layer is left out.
        Loop.AddData(new HitData
        {
            currentID = HitData.GetNewHitID(), attacker = Agent.Object, radius = 1f, layer = ~0, hitType = type, tickDuration = ticks,
        });
        // The four extra ticks let the hit run out before the test looks at the result.
        Tick(ticks + 4);
    }

    sealed class Wreck : Behaviour, IDestroyable
    {
        public int Times { get; private set; }

        public void Destroy(GameLoop gameLoop) => Times++;

        public void Mend() => Times = 0;
    }
}
