/*
 * Registers one hit record with the game loop at its first decision while active, then sleeps,
 * leaving the loop to process that record until the component is disabled.
 */
namespace Quintar.MiniGames;

/// <summary>Hurts whatever is within its circle, for as long as it is switched on.</summary>
public sealed class Gas : Behaviour, IDecisional
{
    const int NoAttack = -1;

    [Authored] internal float radius;
    [Authored] internal Vector2 offset;
    [Authored] internal LayerMask layerMask;

    /// <summary>
    /// The id of the running record, or NoAttack. It keeps a repeated decision from adding a second
    /// one.
    /// </summary>
    int _attackID = NoAttack;

    public int TakeDecision(GameLoop gameLoop)
    {
        if (Object.ActiveInHierarchy && _attackID == NoAttack)
        {
            _attackID = gameLoop.AddData(new HitData
            {
                currentID = HitData.GetNewHitID(), attacker = Object, radius = radius, localOffset = offset, layer = layerMask,
                hitType = HitType.GAS, tickDuration = int.MaxValue,
            });
        }
        gameLoop.Sleep(this);
        return 0;
    }

    protected override void OnDisabled()
    {
        if (_attackID != NoAttack) ServiceProvider.GetService<GameLoop>()?.StopProcessing(_attackID);
        // Forgetting the id lets a later decision start a new record.
        _attackID = NoAttack;
    }
}
