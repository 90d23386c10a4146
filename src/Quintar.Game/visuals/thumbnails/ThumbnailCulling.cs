namespace Quintar.Visuals;

/// <summary>Marks something that is left out of the thumbnails that are about something else.</summary>
public interface IThumbnailSpecificTargetCull
{
    SceneObject gameObject { get; }

    void BufferCull(int cullOffLayer);

    void ReleaseCull();
}

/// <summary>Hides objects, not their children, by moving them to a layer that thumbnail cameras do not draw.</summary>
public sealed class ThumbnailSpecificTargetCull_Layer : Behaviour, IThumbnailSpecificTargetCull
{
    [Authored] internal SceneObject[] gameObjectsCullInLayer = [];

    readonly List<(SceneObject Hidden, int Layer)> _layers = [];

    public SceneObject gameObject => Object;

    // Only what has been recorded is moved: a marker that has never been active could not put its objects back.
    public void BufferCull(int cullOffLayer)
    {
        foreach (var (hidden, _) in _layers) hidden.OrNull()?.Layer = cullOffLayer;
    }

    public void ReleaseCull()
    {
        foreach (var (hidden, layer) in _layers) hidden.OrNull()?.Layer = layer;
    }

    protected override void OnCreated() => _layers.AddRange(gameObjectsCullInLayer.Select(each => (each, each.Layer)));
}
