namespace Quintar.Interaction;

/// <summary>A component that is told when the player enters or leaves the layer that it is in.</summary>
public interface ILayerChangeHandler
{
    int currentSceneIndex { get; set; }

    bool enabled { get; set; }

    void OnEnteringLayer(int newIndex);

    void OnLeavingLayer(int oldIndex, int newIndex);
}

/// <summary>A system that is told of every change of the player's layer.</summary>
public interface ISystemLayerChangeHandler
{
    void OnEnteringLayer(int newIndex);

    void OnLeavingLayer(int oldIndex, int newIndex);
}

public static class WorldLayers
{
    /// <summary>A scene's place among those that are loaded; 0 when it is not.</summary>
    public static int IndexOf(Scene? scene)
    {
        for (var i = 0; i < Scenes.All.Count; i++)
        {
            if (Scenes.All[i] == scene) return i;
        }
        return 0;
    }
}

/// <summary>Raises one event when its layer is entered, and another when it is left for one of a lower index.</summary>
public sealed class LayerChangeEngineEvent : Behaviour, ILayerChangeHandler, IInitializable
{
    [Authored] internal AuthoredEvent OnEnteringLayerEngineEvent = new(), OnLeavingLayerEngineEvent = new();

    public int currentSceneIndex { get; set; }

    public bool enabled { get => Enabled; set => Enabled = value; }

    public void Initialize(GameLoop gameLoop) => currentSceneIndex = WorldLayers.IndexOf(Object.Scene);

    public void OnEnteringLayer(int newIndex)
    {
        if (Enabled) OnEnteringLayerEngineEvent.Invoke();
    }

    public void OnLeavingLayer(int oldIndex, int newIndex)
    {
        if (Enabled && newIndex < currentSceneIndex) OnLeavingLayerEngineEvent.Invoke();
    }
}
