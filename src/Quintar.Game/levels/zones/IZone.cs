namespace Quintar.Levels;

/// <summary>An area that reacts to the main character and those who follow. It is entered once, however many are in it.</summary>
public interface IZone
{
    void OnEnter(GameLoop gameLoop, SceneObject entering);

    void OnExit(GameLoop gameLoop, SceneObject? leaving);

    /// <summary>In every tick from the first entry on: with an empty list once the zone has been left.</summary>
    void OnStay(GameLoop gameLoop, List<SceneObject> inside);

    bool IsFullyOut(Vector2 position);
}
