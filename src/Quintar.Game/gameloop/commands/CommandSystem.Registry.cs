/*
 * Fills and empties the table of receivers that command delivery reads. A preloaded scene is
 * registered by a coroutine that can pause between elements, while Add registers one object's
 * hierarchy in a single call; both end in the same Integrate methods. Remove cuts the hierarchy's
 * links, then drops its decision makers' entries.
 */
using System.Collections;
using Quintar.Levels;

namespace Quintar.Loop;

public sealed partial class CommandSystem
{
    int _scenesPreloading;
    /// <summary>
    /// Tells a finished preload from one that has not begun, since the counter is zero in both
    /// cases.
    /// </summary>
    bool _hasStartedPreloadingFirstScene;

    public bool PreloadingSceneFinished => _hasStartedPreloadingFirstScene && _scenesPreloading == 0;

    public void PreloadScene(GameLoop gameLoop, Scene scene, ScenePackageAsyncLoadingHelper loadingHelper) =>
        gameLoop.StartLoading(PreloadCoroutine(scene, loadingHelper));

    /// <summary>Registers the links and decision makers of an object and its descendants.</summary>
    public void Add(SceneObject instance)
    {
        foreach (var link in instance.Under<CommandLink>()) Integrate(link);
        foreach (var decisional in instance.Under<IDecisional>()) Integrate(decisional);
    }

    public void Remove(SceneObject instance)
    {
        foreach (var link in instance.Under<CommandLink>()) Cut(link);
        // Drops the object's whole entry, onward link included, so a second decision maker on the
        // same object finds nothing left to remove.
        foreach (var decisional in instance.Under<IDecisional>()) _gameObjects.Remove(decisional.gameObject);
    }

    IEnumerator PreloadCoroutine(Scene scene, ScenePackageAsyncLoadingHelper loadingHelper)
    {
        _hasStartedPreloadingFirstScene = true;
        _scenesPreloading++;
        foreach (var link in scene.FindAll<CommandLink>(includeInactive: true))
        {
            Integrate(link);
            if (!loadingHelper.CheckTime("Check has time to integrate CommandLink")) yield return null;
        }
        foreach (var decisional in scene.FindAll<IDecisional>(includeInactive: true))
        {
            Integrate(decisional);
            if (!loadingHelper.CheckTime("Check has time to integrate IDecisional")) yield return null;
        }
        _scenesPreloading--;
    }

    void Integrate(IDecisional decisional) => ReceiverOf(decisional.gameObject).pairsDecisionalCommandBuffer.Add((decisional, new()));

    void Integrate(CommandLink link)
    {
        foreach (var linked in link.linkedGameObjects)
        {
            // Creates an entry even for an object without decision makers, so that delivery can
            // pass through it to the link's object.
            if (linked.Exists()) ReceiverOf(linked).linkedGameObject = link.Object;
        }
    }

    void Cut(CommandLink link)
    {
        foreach (var linked in link.linkedGameObjects)
        {
            var receiver = linked is null ? null : _gameObjects.GetValueOrDefault(linked);
            // A later link may have taken the object over: if A and then B list X, cutting A
            // leaves X forwarded to B.
            if (receiver?.linkedGameObject == link.Object) receiver.linkedGameObject = null;
        }
    }

    Receiver ReceiverOf(SceneObject target)
    {
        if (!_gameObjects.TryGetValue(target, out var receiver)) _gameObjects[target] = receiver = new();
        return receiver;
    }
}
