using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Levels;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

static partial class Props
{
    static readonly Var<Balloon> Wish = Given<Balloon>("wish");
    static readonly Var<SceneObject> Reward = Given<SceneObject>("reward"), Customer = new("customer");
    static readonly Var<TradeCommand> Deal = new("deal");
    static readonly Var<SceneObject> Presence = Given<SceneObject>("presence");
    static readonly Var<List<TradeStep>> Beats = Given<List<TradeStep>>("steps");
    static readonly Var<TradeStep> Step = new("step");
    static readonly Var<CharacterState> StepState = new("stepState");
    static readonly Var<Balloon> StepBalloon = new("stepBalloon");
    static readonly Var<int> StepTicks = new("stepTicks");
    static readonly Var<SceneObject> Bringer = new("bringer");
    static readonly Var<InventoryBuffer> BringersBag = new("bringersBag");

    /// <summary>One item, lying on the ground or on something <paramref name="above"/> it.</summary>
    public static PickableObject Item(this Level level, SplineTerrain on, float x, Goods goods, float above = 0f)
    {
        var item = on.Stand(goods.Name, x);
        item.Transform.Position += Vector3.Up * above;
        return item.Lights(item.Show(goods.SpriteIn(level.Library))).Pickable(goods.Name, PickWeight.Low, goods.Tags);
    }

    /// <summary>The template of an item that is handed out, with instances pooled in this level.</summary>
    public static SceneObject Stock(this Level level, Goods goods, int count = 2)
    {
        var address = $"items/{goods.Name}";
        var template = level.Library.Once(address, () =>
        {
            var item = level.Library.Template(address, PoolSystem.TemplateLabel).Tagged(goods.Name, goods.Tags);
            return item.Lights(item.Show(goods.SpriteIn(level.Library)));
        });
        level.Builder.Pools(address, count);
        return template;
    }

    /// <summary>A heap that never runs out.</summary>
    public static PickableProvider Heap(this Level level, SplineTerrain on, float x, Goods goods)
    {
        var (heap, sprite) = (on.Stand($"Heap of {goods.Name}", x), goods.SpriteIn(level.Library));
        Vector3[] places = [(0f, 0.17f, 0.06f), (-0.2f, 0f, 0.05f), (0.2f, 0f, 0.04f)];
        return heap.Lights([.. places.Select(place => heap.Show(sprite, place))]).Provides(level.Stock(goods));
    }

    /// <summary>
    /// Someone who shows what he wants whenever the hero is near, and gives something else for it. Gives the trade, which is used
    /// once he has been handed what he wants.
    /// </summary>
    /// <param name="facesRight">
    /// Whether he faces the way by which the hero brings him what he wants: the hero stands before him to trade, and must not walk
    /// through him to get there.
    /// </param>
    public static Interactable Trader(this Level level, SplineTerrain on, float x, Outfit who, Goods wants, Goods gives,
        bool facesRight = false)
    {
        var trader = Characters.Person(level.Library, on.Transform.Root, who).On(on, x).Tagged(who.Name).Carries().Speaks().InPlayOnly()
            .WatchesHero((7f, 3f), (0f, 1f));
        if (!facesRight) trader.FacingLeft();
        trader.Transform.Position += Vector3.Forward * 0.08f;
        // He trades from the side he faces, but whoever comes up behind him with what he wants is within reach of him too.
        var before = facesRight ? 1.05f : -1.05f;
        var counter = on.Stand($"{who.Name}'s trade", x).Lights(trader.GetAllInChildren<Renderer>())
            .Takes(wants.Name, standAt: before, reach: 2f);
        counter.inventoryHolder = trader;
        // Until he has been handed what he wants, the trade is no candidate at all; but a hero who comes up to him means him, not the
        // dog at heel. So until then he is also something in reach that cannot be used, which is enough for Fenk to give way.
        var presence = on.Stand($"{who.Name}'s presence", x).Lights(trader.GetAllInChildren<Renderer>());
        presence.Usable(new GenericInteractable(), standAt: before, reach: 2f).isAvailable = false;
        // His yard may be the hero's way on, so he stands aside for him; but not while the hero brings him what he wants, which is
        // handed over at arm's length, and never by walking through him to the side he trades from.
        trader.StandsOnTheWay(on, always: false).Run(new($"{who.Name} waits for it", Sequence(
            Do(FindTagged(FeatureTag.MAIN_CHARACTER, Bringer), new GetInventoryBuffer { target = Bringer, outInventoryBuffer = BringersBag }),
            Repeat(WaitFor(Brings(wants), RunUntil(Not(Brings(wants)), Characters.InTheWay()))))));

        var (reach, thanks) = (Repertoire.Ticks(CharacterState.PickingMedium, 0.5f), 70);
        List<TradeStep> steps =
        [
            new() { tradeStepType = TradeStepType.Player_GiveObject, traderState = CharacterState.PickingMedium, tickDuration = reach },
            new()
            {
                tradeStepType = TradeStepType.Animation, traderState = CharacterState.Yelling, tickDuration = thanks,
                traderBalloon = Balloons.Thanks(level),
            },
            new() { tradeStepType = TradeStepType.Trader_GiveObject, traderState = CharacterState.PickingMedium, tickDuration = 2 * reach },
        ];
        trader.Run(
            WhenUsed("Trader",
                before: Sequence(Do(Activate(Presence)),
                    RunUntil(Not(Unused()), Repeat(Sequence(Become(CharacterState.Thinking), WaitFor(Sees("hero"), Ask()))))),
                change: Sequence(Do(Deactivate(Presence)), Offer(thanks, reach), ForEach(Beats, Step, PlayStep()), Become(CharacterState.Idle)),
                after: Sequence(Do(Deactivate(Presence)), Become(CharacterState.Idle))),
            Cause.Is(counter), Wish.Is(Balloons.Of(level, wants)), Reward.Is(level.Stock(gives)), Beats.Is(steps), Presence.Is(presence));
        return counter;

        static ConditionTask Brings(Goods wants) => new HasItemWithName { target = BringersBag, name = wants.Name };

        static Tree Ask() =>
            Sequence(Become(CharacterState.Distracted), Sfx.Mumble.Play(), RunUntil(Not(Sees("hero")), Balloons.Show(Wish)));

        static Tree Offer(int before, int reach) => Do(
            Sfx.Success.Play(),
            FindTagged(FeatureTag.MAIN_CHARACTER, Customer),
            new SetTradeCommandData
            {
                target = Self, needObject = true, beforeTradeTime = before, tradeTime = reach, afterTradeTime = reach,
                prefabToGive = Reward, outTradeCommand = Deal,
            },
            new AddCommandData<TradeCommand> { commandDataReceiver = Customer, data = Deal });

        static Tree PlayStep() => Sequence(
            new ExtractTradeStep { tradeStep = Step, traderState = StepState, traderBalloon = StepBalloon, tickDuration = StepTicks },
            new SetStateAction<CharacterState> { state = StepState },
            Balloons.Say(StepBalloon, StepTicks));
    }
}
