using Quintar.Graphs;

namespace Quintar.MiniGames;

/// <summary>An item that can be thrown. Its own graph carries out the flight.</summary>
public sealed class Throwable : Behaviour
{
    [Authored] public SceneObject curveDisplayDotPrefab = null!;

    /// <summary>The noise that it makes where it lands, if any: its box is as wide as the noise carries.</summary>
    [Authored] public SceneObject? noisePrefab;

    /// <summary>Shown where the aim would land it, and over each character who would hear it land there.</summary>
    [Authored] public SceneObject? landingPrefab, heardPrefab;
}

public interface IGravityProvider
{
    /// <summary>In units per tick squared.</summary>
    Vector2 gravity { get; }
}

/// <summary>Reads gravity from the variable that the item's graph falls by, so that the arc and the flight agree.</summary>
public sealed class BlackboardGravityProvider : Behaviour, IInitializable, IGravityProvider
{
    static readonly Vector2 UsualGravity = new(0f, -0.01356134f);

    [Authored] internal Blackboard _blackboard = null!;
    [Authored] internal string _gravityParameterName = "";

    Variable1<Vector2>? _gravityVariable;

    public Vector2 gravity => _gravityVariable?.value ?? UsualGravity;

    public void Initialize(GameLoop gameLoop) => _gravityVariable = _blackboard.GetVariable<Vector2>(_gravityParameterName);
}

public record struct LaunchCommand(Vector2 launchForce, float initialRotationVelocity) : ICommand;

/// <summary>A launch that also says where the flight ends, and after how many ticks.</summary>
public record struct LaunchToPositionCommand(Vector2 launchForce, float initialRotationVelocity, Vector2 position, int tickTime) : ICommand;
