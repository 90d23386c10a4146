using Quintar.Interaction;

namespace Quintar.MiniGames;

/// <summary>A burst of debris from where it stands: each piece has its speed, and a point to land on. Units are per tick.</summary>
public sealed class Runner_DebrisDataProvider : Behaviour
{
    /// <summary>Nearly the highest of the arcs that reach, which leaves the most time to see it coming.</summary>
    const float Arc = 0.9f;

    [Authored] public float[] throwForce = [];
    [Authored] public Vector2 gravity;
    [Authored] internal SceneObject[] debrisPrefabs = [];
    [Authored] internal PointReference pointReference = null!;

    public static string PointName(int index) => FormattableString.Invariant($"Debris{index + 1:00}");

    /// <summary>Zero when the point is out of reach.</summary>
    public Vector2 GetTrajectory(int index) => Throw(index).Velocity;

    /// <inheritdoc cref="GetTrajectory"/>
    public int GetTimeInAir(int index) => Throw(index).Ticks;

    public Vector2 GetDestination(int index) => pointReference.GetPosition(PointName(index));

    public SceneObject GetPrefab() => debrisPrefabs[Rng.Range(0, debrisPrefabs.Length)];

    (Vector2 Velocity, int Ticks) Throw(int index)
    {
        Physics2DExtensions.CheckAndGetTrajectoryAndTime(
            gravity, Transform.Position, GetDestination(index), throwForce[index], Arc, out var velocity, out var ticks);
        return (velocity, ticks);
    }
}
