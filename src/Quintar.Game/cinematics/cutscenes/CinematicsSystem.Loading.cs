/*
 * Turns load records into cutscenes that are placed, inactive and ready to play. Take starts the
 * instantiation and keeps its handle, OnInstantiated runs when that completes, and TryPlace puts
 * the instance under the parent that ParentFor picks. A failure on the way gives the callback
 * null. The roots must be filled in before a cutscene in the level is placed, which the system's
 * Initialize does.
 */
namespace Quintar.Cinematics;

public sealed partial class CinematicsSystem
{
    sealed class System_LoadCinematicData : RecordProcessor<LoadCinematicData>
    {
        public readonly List<SceneObject> cacheRTCRoots = [];

        /// <summary>Finished loads stay here too: a level may end with a cutscene loaded, or playing.</summary>
        readonly List<LoadHandle> _loadingCinematic = [];
        /// <summary>
        /// Makes a load that completes after Release return at once, without touching its handle or
        /// calling back.
        /// </summary>
        bool _released;

        public void Release()
        {
            _released = true;
            foreach (var handle in _loadingCinematic) Assets.Release(handle);
            _loadingCinematic.Clear();
        }

        protected override void Take(GameLoop gameLoop, int id, LoadCinematicData record)
        {
            if (record.cinematicDefinition is null) Log.Error("Trying to load null cinematic definition");
            if (record.cinematicDefinition is null || !record.cinematicDefinition.GetCinematic(out var cinematic))
            {
                // The caller is told null here too, so it does not wait for a load that was not
                // begun.
                record.onCinematicLoaded?.Invoke(null);
                return;
            }
            Assets.Priority = record.threadPriority;
            var handle = cinematic.cinematicReference.Instantiate();
            // Drops handles released since, such as those of cutscenes that failed to place, so
            // the list does not keep growing.
            _loadingCinematic.RemoveAll(earlier => earlier.IsReleased);
            _loadingCinematic.Add(handle);
            handle.Completed += _ => OnInstantiated(handle, record.onCinematicLoaded);
        }

        void OnInstantiated(LoadHandle<SceneObject> handle, Action<CutsceneHandler?>? onLoaded)
        {
            if (_released) return;
            var handler = handle.Result is { } instance ? TryPlace(instance) : null;
            // Covers both an empty result and a failed placement, so a half-placed instance does
            // not stay behind.
            if (handler is null) Assets.Release(handle);
            onLoaded?.Invoke(handler);
        }

        CutsceneHandler? TryPlace(SceneObject instance)
        {
            try
            {
                // Kept inactive until the play system's Start activates it.
                instance.SetActive(false);
                // Thrown inside the try, like the missing service in ParentFor, so both are logged
                // and end as a failed load.
                var handler = instance.Get<CutsceneHandler>() ?? throw new ContentException($"{instance} has no {nameof(CutsceneHandler)}");
                if (ParentFor(handler, out var offset) is { } parent)
                {
                    instance.Transform.SetParent(parent);
                    instance.Transform.Position += offset;
                }
                handler.Initialize();
                return handler;
            }
            catch (Exception exception)
            {
                Log.Exception(exception, instance);
                return null;
            }
        }

        /// <summary>
        /// Returns null for a cutscene that stays where it is. The offset is zero unless a root was
        /// found by name, and then it is that root's position.
        /// </summary>
        Transform? ParentFor(CutsceneHandler handler, out Vector3 offset)
        {
            offset = Vector3.Zero;
            if (handler.CutsceneType == CutsceneHandler.CutsceneTypeEnum.ISC) return null;
            if (handler.CutsceneType == CutsceneHandler.CutsceneTypeEnum.NC)
            {
                return ServiceProvider.GetService<NCParent>()?.Transform
                    ?? throw new InvalidOperationException($"No {nameof(NCParent)} service is registered.");
            }

            var (layer, name) = ($"Layer{handler.Layer:00}", handler.ParentToSpawnInName);
            // Layer 3 looks for a scene with "Layer03" in its name. An empty parent name accepts
            // the first live root there, otherwise the name must match exactly.
            var root = cacheRTCRoots.Find(each => each.Exists() && each.Scene.Name.Contains(layer) && (name == "" || each.Name == name));
            if (name == "") return root?.Transform;
            // Only a warning: the cutscene is still delivered, without a parent.
            if (root is null) Log.Warning($"Warning: Cutscene Parent not found {name}", handler);
            else offset = root.Transform.Position;
            return root?.Transform;
        }
    }
}
