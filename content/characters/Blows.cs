using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.MiniGames;
using Quintar.Tasks;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>Dealing and taking hits, for whatever has one way to attack.</summary>
static class Blows
{
    const string Only = "Attack";

    static readonly Var<Attack.AttackData> Blow = new("blow");

    public static SceneObject CanAttack(this SceneObject attacker, Attack.AttackData attack)
    {
        attack.attackName = Only;
        return attacker.With(new Attack { attacksDictionary = { [Only] = attack } });
    }

    /// <summary>Lasts as long as the owner's attack does.</summary>
    public static Tree Deal() => Do(
        new GetAttackData { attack = Own<Attack>(), attackName = Only, outAttackData = Blow },
        new AttackAction { attackData = Blow });

    public static ConditionTask Struck(HitType by) => new CheckHasAnyHitOfType { commandBuffer = OwnCommands, hitType = by };
}
