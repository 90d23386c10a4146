namespace Quintar.Movement;

public sealed partial class NavGraph
{
    /// <summary>Adds the links that the records' terrains have gained. True when the graph's links changed.</summary>
    public bool CheckNewSplineTerrainLinked(List<GetTerrainLinksData> records)
    {
        var changed = false;
        foreach (var record in records)
        {
            var terrain = record.splineTerrain;
            var index = GetSplineIndexFromSplineTerrain(terrain, _splines);
            if (index < 0) continue;

            // Looking for links drops the old ones first, so a terrain that moved may have lost a partner or changed it.
            changed |= DropStaleLinks(index);
            if (terrain.leftTerrainLink.OrNull() is { } left && _splines[index].leftLinkedSplineIndex < 0)
            {
                changed |= LinkSplines(GetSplineIndexFromSplineTerrain(left, _splines), index);
            }
            if (terrain.rightTerrainLink.OrNull() is { } right && _splines[index].rightLinkedSplineIndex < 0)
            {
                changed |= LinkSplines(index, GetSplineIndexFromSplineTerrain(right, _splines));
            }
        }
        return changed;
    }

    /// <summary>Removes the links that the records' terrains have lost. True when the graph's links changed.</summary>
    public bool CheckUnlinkSplineTerrain(List<RemoveTerrainLinksData> records)
    {
        var changed = false;
        foreach (var record in records)
        {
            if (GetSplineIndexFromSplineTerrain(record.splineTerrain, _splines) is var index and >= 0) changed |= DropStaleLinks(index);
        }
        return changed;
    }

    /// <summary>The two end points lie on top of each other, so the left terrain's is bypassed.</summary>
    internal bool LinkSplines(int leftIndex, int rightIndex)
    {
        if (leftIndex < 0 || rightIndex < 0) return false;
        DropStaleLinks(leftIndex);
        DropStaleLinks(rightIndex);
        var (left, right) = (_splines[leftIndex], _splines[rightIndex]);
        (left.rightLinkedSplineIndex, right.leftLinkedSplineIndex) = (rightIndex, leftIndex);
        _navPoints[left.rightNavPointIndex].isEnable = false;
        _links.Add(new Link(left.rightNavPointIndex - 1, right.leftNavPointIndex, NodeType.LINKED_TERRAIN));
        _links.Add(new Link(right.leftNavPointIndex, left.rightNavPointIndex - 1, NodeType.LINKED_TERRAIN));
        return true;
    }

    void UnlinkSplines(Spline left, Spline right)
    {
        left.rightLinkedSplineIndex = right.leftLinkedSplineIndex = -1;
        RefreshNavPoint(left.rightNavPointIndex);
        RemoveLink(left.rightNavPointIndex - 1, right.leftNavPointIndex);
        RemoveLink(right.leftNavPointIndex, left.rightNavPointIndex - 1);
    }

    bool DropStaleLinks(int index)
    {
        var (spline, linkCount) = (_splines[index], _links.Count);
        var (left, right) = (spline.leftLinkedSplineIndex, spline.rightLinkedSplineIndex);
        if (left >= 0 && _splines[left].splineTerrain != spline.splineTerrain.leftTerrainLink) UnlinkSplines(_splines[left], spline);
        if (right >= 0 && _splines[right].splineTerrain != spline.splineTerrain.rightTerrainLink) UnlinkSplines(spline, _splines[right]);
        return _links.Count != linkCount;
    }
}
