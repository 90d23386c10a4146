using Quintar.Interaction;
using Quintar.Movement;

namespace Quintar.Walkthrough;

/// <summary>
/// Watches every character and everything that walks, and names the first that has left the world: that is nowhere, or has
/// gone below or beyond both the ground of the loaded levels and the place where it was first seen.
/// </summary>
/// <remarks>Some stand where there is no terrain at all, as in a view of somewhere far off, and never leave it.</remarks>
sealed class Lookout
{
    // Room for a jump off the end of the ground and for a fall into a pitfall. A level draws its ground 7 below its lowest road, so
    // anyone further down has fallen through the picture; that the hero would be sent back at the bottom does not make it right.
    const float Margin = 12f;
    const int SamplesPerTerrain = 40;

    readonly Dictionary<SceneObject, Vector3> firstSeenAt = [];

    public string? FindLost()
    {
        if (Ground() is not { } ground) return null;
        foreach (var body in Bodies())
        {
            var (at, world) = (body.Transform.Position, ground);
            world.Encapsulate(firstSeenAt.TryAdd(body, at) ? at : firstSeenAt[body]);
            var (low, high) = (world.Min - Vector3.One * Margin, world.Max + Vector3.One * Margin);
            if (float.IsFinite(at.x) && float.IsFinite(at.y) && at.x >= low.x && at.x <= high.x && at.y >= low.y) continue;
            return $"{body.Name} has left the world: it is at {at}, first seen at {firstSeenAt[body]}, "
                + $"and the ground reaches from {ground.Min} to {ground.Max}";
        }
        return null;
    }

    static IEnumerable<SceneObject> Bodies() => Scenes.FindAll<CharacterPresetListener>().Select(character => character.Object)
        .Concat(Scenes.FindAll<MovementSpecifier>().Select(mover => mover.Object)).Distinct();

    /// <summary>The box around every terrain that is out; null in the menus, which have none.</summary>
    static Bounds? Ground()
    {
        var points = Scenes.FindAll<SplineTerrain>().SelectMany(terrain => Enumerable.Range(0, SamplesPerTerrain + 1)
            .Select(sample => terrain.WendleSpline.PositionAt((float)sample / SamplesPerTerrain))).ToList();
        if (points is not [var first, ..]) return null;
        var box = new Bounds(first, Vector3.Zero);
        foreach (var point in points) box.Encapsulate(point);
        return box;
    }
}
