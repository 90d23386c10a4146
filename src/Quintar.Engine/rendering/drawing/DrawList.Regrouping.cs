/*
 * Merges batches of the last pass that share texture and compositing, without changing what lies
 * over what. RegroupLastPass sets the batches and their indices aside and cuts both lists back to
 * where the pass began; ChooseGroup assigns each batch a group in drawing order, and Gather writes
 * the indices back group by group. Vertices stay where they are.
 */
using System.Runtime.InteropServices;

namespace Quintar.Engine.Rendering;

// An interface goes back and forth between paper and lettering, which would cost two draw calls for every button.
public sealed partial class DrawList
{
    readonly List<(DrawBatch Batch, Vector2 Min, Vector2 Max, int Group)> loose = [];
    readonly List<int> looseIndices = [];

    /// <summary>Lets each batch of the last pass, which must be flat, join an earlier one if it covers nothing drawn between them.</summary>
    internal void RegroupLastPass()
    {
        ref var pass = ref CollectionsMarshal.AsSpan(passes)[^1];
        // BatchFor starts a batch only when texture or compositing changes, so two neighbours
        // always differ and cannot merge.
        if (pass.BatchCount < 3) return;
        var firstIndex = batches[pass.FirstBatch].FirstIndex;

        loose.Clear();
        foreach (var batch in Batches[pass.FirstBatch..]) loose.Add(Measured(batch));
        looseIndices.Clear();
        looseIndices.AddRange(Indices[firstIndex..]);
        CollectionsMarshal.SetCount(batches, pass.FirstBatch);
        CollectionsMarshal.SetCount(indices, firstIndex);

        for (var i = 0; i < loose.Count; i++) ChooseGroup(i, pass.FirstBatch);
        for (var group = pass.FirstBatch; group < batches.Count; group++) Gather(group, firstIndex);
        pass.BatchCount = batches.Count - pass.FirstBatch;
    }

    (DrawBatch, Vector2, Vector2, int) Measured(DrawBatch batch)
    {
        // The box starts inside out so that the first point sets both corners; a batch without
        // indices stays that way and covers nothing.
        var (min, max) = (Vector2.One * float.MaxValue, Vector2.One * float.MinValue);
        var points = Vertices;
        foreach (var index in Indices.Slice(batch.FirstIndex, batch.IndexCount))
        {
            var point = new Vector2(points[index].X, points[index].Y);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return (batch, min, max, 0);
    }

    /// <summary>
    /// Paper, lettering on it, then paper elsewhere get groups 0, 1, 0. If the second paper
    /// overlaps the lettering, it may not go below 1 and opens group 2.
    /// </summary>
    void ChooseGroup(int index, int earliest)
    {
        var all = CollectionsMarshal.AsSpan(loose);
        ref var own = ref all[index];
        foreach (ref readonly var under in all[..index])
        {
            var covers = own.Min.x < under.Max.x && under.Min.x < own.Max.x && own.Min.y < under.Max.y && under.Min.y < own.Max.y;
            // Sharing the group of a covered batch is enough, because Gather keeps the old order
            // within a group.
            if (covers) earliest = Math.Max(earliest, under.Group);
        }

        own.Group = earliest;
        while (own.Group < batches.Count && !DrawnAlike(batches[own.Group], own.Batch)) own.Group++;
        // The new group's index range is still the old one until Gather overwrites it.
        if (own.Group == batches.Count) batches.Add(own.Batch);
    }

    static bool DrawnAlike(in DrawBatch a, in DrawBatch b) => a.Texture == b.Texture && a.Compositing == b.Compositing;

    void Gather(int group, int looseStart)
    {
        ref var merged = ref CollectionsMarshal.AsSpan(batches)[group];
        merged.FirstIndex = indices.Count;
        foreach (var (batch, _, _, chosen) in loose)
        {
            if (chosen != group) continue;
            // FirstIndex counts from the start of the whole index list, the copy from the start of
            // the pass: 120 in a pass that began at 90 is 30 here.
            indices.AddRange(CollectionsMarshal.AsSpan(looseIndices).Slice(batch.FirstIndex - looseStart, batch.IndexCount));
            merged.Needs |= batch.Needs;
        }
        merged.IndexCount = indices.Count - merged.FirstIndex;
    }
}
