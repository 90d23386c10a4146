/*
 * Indexes a scene's patrols by terrain and stores the result in that scene. Bake pairs each patrol
 * with the terrains TerrainsOf finds for it, then groups the pairs by terrain. A patrol without
 * wait points, or with one off the terrains, stops the bake with an exception.
 */
using Quintar.Movement;
using Quintar.Tasks;

namespace Quintar.Authoring;

/// <summary>Files each patrol under the terrains that its wait points are on.</summary>
public sealed class PatrolBaker : IBaker
{
    const float Tolerance = 0.5f;

    public void Bake(Scene scene)
    {
        if (scene.FindAll<Patrol>(includeInactive: true) is not [_, ..] patrols) return;

        var (terrains, index) = (scene.FindAll<SplineTerrain>(includeInactive: true), new PatrolSystem.WorldPatrols());
        var beats = patrols.SelectMany(patrol => TerrainsOf(patrol, terrains), (patrol, terrain) => (patrol, terrain));
        foreach (var shared in beats.GroupBy(beat => beat.terrain, beat => beat.patrol)) index.patrolsOnTerrain[shared.Key] = [.. shared];
        scene.Store(index);
    }

    static IEnumerable<SplineTerrain> TerrainsOf(Patrol patrol, List<SplineTerrain> terrains)
    {
        if (patrol.path.waitPoints.Count == 0) throw new ContentException($"{patrol.Object.Path}: the patrol has no wait point");
        // Three wait points on one terrain yield it once, so the patrol is not filed there twice.
        return patrol.path.waitPoints.Select(patrol.GetPosition).Select(TerrainUnder).Distinct();

        // Where two terrains meet, the first one found within the tolerance wins.
        SplineTerrain TerrainUnder(Vector3 point) =>
            terrains.Find(terrain => Vector3.Distance(terrain.WendleSpline.NearestPoint(point), point) <= Tolerance)
            ?? throw new ContentException($"{patrol.Object.Path}: the wait point at {point} is on no terrain");
    }
}
