using Quintar.Engine.Input;

namespace Quintar.UI;

/// <summary>Turns a stick that goes round into crank commands: positive anticlockwise, and larger the faster it turns.</summary>
public sealed class CircularInputHandlerDecisional : InputHandler
{
    [Authored] internal string circularActionName = "CircularInteract";

    InputAction? circularAction;
    float lastAngle, lastTime;

    static CircularInputHandlerDecisional()
    {
        ResetTuning();
        ProcessState.OnReset(ResetTuning);
    }

    public static bool CrankHandleDynamicSpeed { get; set; }

    /// <summary>In turns per second.</summary>
    public static float MinCircularVelocity { get; set; }
    public static float MinDirectionValue { get; set; }

    public override void Initialize(GameLoop gameLoop)
    {
        base.Initialize(gameLoop);
        circularAction = ActionNamed(circularActionName);
    }

    public override int TakeDecision(GameLoop gameLoop)
    {
        if (!HasTheControls(gameLoop) || circularAction is null) return 0;
        var turning = MeasureTurning(circularAction.ReadVector());
        var speed = MathF.Abs(turning);
        if (speed <= MinCircularVelocity) return 0;
        var strength = MinDirectionValue * (CrankHandleDynamicSpeed ? speed / MinCircularVelocity : 1f);
        gameLoop.AddCommand(_commandReceiver, new CircularInteractCommand { direction = Maths.Sign(turning) * strength });
        return 0;
    }

    static void ResetTuning() => (CrankHandleDynamicSpeed, MinCircularVelocity, MinDirectionValue) = (true, 0.2f, 1f);

    /// <summary>Signed turns per second since the last sample. A stick that was at rest counts as having been on the diagonal.</summary>
    float MeasureTurning(Vector2 stick)
    {
        if (lastTime == 0f) lastTime = Time.Now;
        if (stick == Vector2.Zero && lastAngle != 0f) return lastAngle = 0f;

        var angle = Vector2.SignedAngle(Vector2.One, stick);
        var delta = angle - lastAngle;
        lastAngle = angle;
        if (MathF.Abs(delta) > 180f) delta -= 360f * Maths.Sign(delta);

        var elapsed = Time.Now - lastTime;
        if (Maths.Approximately(elapsed, 0f)) return 0f;
        lastTime = Time.Now;
        return delta / 360f / MathF.Abs(elapsed);
    }
}
