using Quintar.Audio;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.MiniGames;
using Quintar.Movement;

namespace Quintar.Tasks;

/// <summary>Orders an object to make this attack.</summary>
public record struct AttackDataCommand(Attack.AttackData attackData) : ICommand;

/// <summary>Puts out an attack's hit after its delay, and takes it back at the end. The delay counts towards the duration.</summary>
public sealed class AttackAction : RecordAction<HitData>
{
    const int UntilStopped = -1;

    public BBParameter1<Attack.AttackData> attackData = new();

    /// <summary>The owner's tick from which it may attack again.</summary>
    public BBParameter1<int> outAttackBanTimer = new();

    int hitID = -1, startAttackTimer, endAttackTimer;
    bool attackStarted;
    Attack.AttackData _currentAttackData = null!;

    protected override void OnExecute(GameLoop gameLoop)
    {
        (_currentAttackData, attackStarted) = (attackData.value, false);
        startAttackTimer = TickCount(gameLoop) + _currentAttackData.attackDelay;
        endAttackTimer = TickCount(gameLoop) + _currentAttackData.attackDuration;
        outAttackBanTimer.value = endAttackTimer + _currentAttackData.attackBanDelay;
    }

    protected override void OnUpdate(GameLoop gameLoop)
    {
        var now = TickCount(gameLoop);
        if (!attackStarted && now >= startAttackTimer) (attackStarted, hitID) = (true, Push(gameLoop));
        else if (attackStarted && now >= endAttackTimer && _currentAttackData.attackDuration != UntilStopped) EndAction(gameLoop);
    }

    protected override void OnStop(GameLoop gameLoop)
    {
        if (attackStarted) gameLoop.StopProcessing(hitID);
        attackStarted = false;
    }

    protected override HitData MakeRecord(GameLoop gameLoop) => HitData.Of(_currentAttackData);
}

public sealed class GetAttackData : InstantAction
{
    public BBParameter1<Attack> attack = new();
    public BBParameter1<string> attackName = new();
    public BBParameter1<Attack.AttackData> outAttackData = new();

    protected override void Perform(GameLoop gameLoop) => outAttackData.value = attack.value.GetAttackData(attackName.value);
}

public sealed class CheckAndExtractAttackDataCommand : ExtractFirstCommand<AttackDataCommand>
{
    public BBParameter1<Attack.AttackData> outAttackData = new();

    protected override void Extract(AttackDataCommand command) => outAttackData.value = command.attackData;
}

/// <summary>Compares the whole value: an attack of two types is of neither alone.</summary>
public sealed class CheckAttackType : ConditionTask
{
    public BBParameter1<Attack.AttackData> attackData = new();
    public BBParameter1<HitType> hitType = new();

    protected override bool OnCheck(GameLoop gameLoop) => attackData.value.hitType == hitType.value;
}

/// <summary>True once the whole of an attack has had time to play. It reads the delays as frames of an animation, at 60 a second.</summary>
public sealed class Condition_CheckIfAttackFinished : ConditionTask
{
    public BBParameter1<Attack> characterAttack = new();
    public BBParameter1<string> attackName = new();

    int _attackTimer;

    protected override void OnEnable(GameLoop gameLoop)
    {
        var attack = characterAttack.value.GetAttackData(attackName.value);
        _attackTimer = TickCount(gameLoop) + Maths.CeilToInt((attack.attackDelay + attack.attackDuration + attack.endDelay) / 60f * 50f);
    }

    protected override bool OnCheck(GameLoop gameLoop) => TickCount(gameLoop) >= _attackTimer;
}

/// <summary>Plays an attack's sound on the attacker. It runs until it is stopped, which also stops the sound.</summary>
public class PlayAttackSound : HeldRecordAction<SoundData>
{
    public BBParameter1<Attack.AttackData> attackData = new();
    public BBParameter1<string> soundID = "";

    protected override SoundData MakeRecord(GameLoop gameLoop) => new()
    {
        transformToFollow = attackData.value.attacker.Transform,
        soundDefinition = attackData.value.soundDefinition,
        soundID = soundID.value,
    };
}

public sealed class PlayContinuousAttackSound : PlayAttackSound
{
    protected override SoundData MakeRecord(GameLoop gameLoop) => base.MakeRecord(gameLoop) with { loop = true };
}
