/*
 * Moves its object every late frame to a point above the main character, which it finds by tag in
 * the game loop's data when a package loads, or on later frames until the loop is ready.
 */
using Quintar.Engine.Rendering;
using Quintar.Levels;
using Quintar.World;

namespace Quintar.Audio;

/// <summary>Keeps the listener above the main character, whose scene is the world layer that is heard.</summary>
public sealed class VqAudioListener : Behaviour
{
    static readonly Vector3 AboveFeet = new(0f, 2.5f, 0f);

    SceneObject? _mainCharacter;
    bool _hasFetch;

    public SceneObject? MainCharacter => _mainCharacter;

    public void SetMainCharacter(SceneObject? character) => _mainCharacter = character;

    protected override void OnCreated() => ScenePackage.OnScenePackageLoaded += FetchMainCharacter;
    protected override void OnDestroyed() => ScenePackage.OnScenePackageLoaded -= FetchMainCharacter;

    protected override void OnLateFrame()
    {
        if (!_hasFetch) FetchMainCharacter(null);
        Transform.Position = Camera.Main.Exists() && _mainCharacter.Exists() ? _mainCharacter.Transform.Position + AboveFeet : Vector3.Zero;
    }

    void FetchMainCharacter(ScenePackage? loaded)
    {
        // Cleared first, so that leaving early makes OnLateFrame try again on the next frame.
        _hasFetch = false;
        if (ServiceProvider.GetService<GameLoop>() is not { initialized: true } _gameLoop || !_gameLoop.GetData<TagBuffer>(out var tags))
        {
            return;
        }
        tags.GetFirstGameObjectWithTagType(FeatureTag.MAIN_CHARACTER, out _mainCharacter);
        // Set whatever the tag search gave; the next search waits for another package.
        _hasFetch = true;
    }
}
