using System.Collections;
using Quintar.Engine.Cameras;
using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Graphs;
using Quintar.Levels;

namespace Quintar.Tasks;

/// <summary>Sends a shake from the main camera's impulse source, which keeps these settings.</summary>
public class CameraShake : InstantAction
{
    public BBParameter1<ImpulseSignal?> noiseSettings = new(null!);
    public float shakeDuration;

    protected virtual SceneMember? Origin => Camera.Main;

    protected override void Perform(GameLoop gameLoop)
    {
        var source = Origin?.GetInChildren<ImpulseSource>()
            ?? throw new InvalidOperationException("There is no impulse source to shake with.");
        source.Signal = noiseSettings.value ?? source.Signal;
        source.Envelope.Sustain = shakeDuration;
        source.Generate();
    }
}

/// <summary>Sends a shake from an object's impulse source, so that it is felt less from afar.</summary>
public sealed class CameraShakeFromObject : CameraShake
{
    public BBParameter1<SceneObject> sourceShakeGameObject = new();

    protected override SceneMember Origin => sourceShakeGameObject.value;
}

/// <summary>Moves an object along a command's curves, and puts it back. An interrupted shake leaves it where it is.</summary>
public sealed class ShakeObject : ActionTask
{
    public BBParameter1<Transform> objectViewTransform = new();
    public BBParameter1<ShakeObjectCommand> shakeObjectCommand = new();

    Routine? _coroutine;

    protected override void OnExecute(GameLoop gameLoop) =>
        _coroutine = gameLoop.StartRoutine(Shake(gameLoop, objectViewTransform.value, shakeObjectCommand.value));

    protected override void OnStop(GameLoop gameLoop) => gameLoop.DestroyCoroutine(ref _coroutine);

    IEnumerator Shake(GameLoop gameLoop, Transform shaken, ShakeObjectCommand shake)
    {
        var start = shaken.Position;
        for (var time = 0f; time <= shake.shakeTime && shake.shakeTime > 0f; time += Time.Delta)
        {
            var progress = time / shake.shakeTime;
            shaken.Position = start + new Vector3(shake.shakingCurveX.Evaluate(progress), shake.shakingCurveY.Evaluate(progress));
            yield return null;
        }
        shaken.Position = start;
        EndAction(gameLoop);
    }
}

/// <summary>Lets an object drift about its place until the task is stopped.</summary>
public sealed class WigglePositionAction : ActionTask
{
    const float Pull = 0.2f;

    public BBParameter1<Transform> objectToWiggle = new();
    public float amplitudeX = 1f, frequencyX = 1f, amplitudeY = 1f, frequencyY = 1f, amplitudeZ, frequencyZ;

    /// <summary>How far each run may change the frequencies, so that no two objects drift in step.</summary>
    public float randomFactor = 0.3f;

    Vector3 refPos;

    protected override void OnExecute(GameLoop gameLoop)
    {
        refPos = objectToWiggle.value.LocalPosition;
        (frequencyX, frequencyY, frequencyZ) = (Varied(frequencyX), Varied(frequencyY), Varied(frequencyZ));
    }

    protected override void OnUpdate(GameLoop gameLoop)
    {
        var (moved, now) = (objectToWiggle.value, Time.Now);
        var target = refPos
            + moved.Right * (amplitudeX * (Noise.At(now * frequencyX, 1f) - 0.5f))
            + moved.Up * (amplitudeY * (Noise.At(1f, now * frequencyY) - 0.5f))
            + moved.Forward * (amplitudeZ * (Noise.At(now * frequencyZ, 1f) - 0.5f));
        moved.LocalPosition += (target - moved.LocalPosition) * Pull;
    }

    protected override void OnStop(GameLoop gameLoop) => objectToWiggle.value.OrNull()?.LocalPosition = refPos;

    float Varied(float frequency) => Rng.Range(frequency - randomFactor, frequency + randomFactor);
}

/// <summary>Plays a haptic pattern, unless the player has switched vibration off.</summary>
public sealed class VibrateAction : InstantAction
{
    public BBParameter1<HapticPattern> hapticType = new();

    protected override void Perform(GameLoop gameLoop)
    {
        if (Saves.Settings.settingsData is { vibration: true }) Haptics.Play(hapticType.value);
    }
}
