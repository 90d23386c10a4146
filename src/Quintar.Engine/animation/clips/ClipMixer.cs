namespace Quintar.Engine.Animation;

/// <summary>
/// Blends clips onto one object: <see cref="Blend"/> the clips of a layer, end the layer, and apply after the last.
/// A property that no clip moves any longer goes back to its rest value once, and is then left to others.
/// </summary>
public sealed class ClipMixer(SceneObject root)
{
    readonly Dictionary<AnimatedProperty, Cell?> byProperty = [];
    readonly Dictionary<AnimationClip, Cell?[]> byClip = [];
    readonly List<Cell> cells = [];

    /// <summary>
    /// Fades this layer's result so far towards a clip. Where the clip is silent, or absent, that is towards the layers below.
    /// </summary>
    public void Blend(AnimationClip? clip, float seconds, float weight = 1f)
    {
        if (clip is not null) Read(clip, seconds);
        foreach (var cell in cells) (cell.Layer, cell.Wanted) = (cell.Binding.Blend(cell.Layer, cell.Wanted, weight), cell.Below);
    }

    public void EndLayer(float weight = 1f)
    {
        foreach (var cell in cells) cell.StartFrom(cell.Binding.Blend(cell.Below, cell.Layer, weight));
    }

    /// <summary>Writes the result, and starts afresh. With nothing blended, it puts everything back at rest.</summary>
    public void Apply()
    {
        // By index: a write may activate an object whose code animates this one again.
        for (var i = 0; i < cells.Count; i++) cells[i].Write();
    }

    void Read(AnimationClip clip, float seconds)
    {
        if (!byClip.TryGetValue(clip, out var targets)) byClip[clip] = targets = Bind(clip);
        for (var i = 0; i < targets.Length; i++)
        {
            if (targets[i] is { Binding.IsAwake: true } cell) (cell.Wanted, cell.IsMoved) = (clip.Channels[i].At(seconds), true);
        }
    }

    Cell?[] Bind(AnimationClip clip) => [.. clip.Channels.Select(channel => CellOf(channel.Property))];

    Cell? CellOf(AnimatedProperty property)
    {
        if (byProperty.TryGetValue(property, out var cell)) return cell;
        if (property.Bind(root) is { } binding) cells.Add(cell = new(binding));
        return byProperty[property] = cell;
    }

    sealed class Cell(Binding binding)
    {
        public readonly Binding Binding = binding;
        public Sample Below = binding.Rest, Layer = binding.Rest, Wanted = binding.Rest;
        public bool IsMoved;

        bool isAwayFromRest;

        public void StartFrom(Sample value) => Below = Layer = Wanted = value;

        public void Write()
        {
            var (result, moved) = (Below, IsMoved);
            IsMoved = false;
            StartFrom(Binding.Rest);
            if (!(moved || isAwayFromRest) || !Binding.IsAwake) return;
            isAwayFromRest = moved;
            Binding.Write(result);
        }
    }
}
