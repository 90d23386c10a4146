/*
 * Keeps noise emitters in the world for a set number of ticks. The processor's Take fetches an
 * emitter from the pool and lists it with its ticks; Simulate counts the same list down and
 * returns emitters that have run out.
 */
namespace Quintar.Tasks;

/// <summary>A noise that characters can hear: a pooled object that stays at a place for some ticks, and cannot be stopped sooner.</summary>
public record struct EmittingSoundData(SceneObject emittingPrefab, Vector3 position, string sceneName, int ticks) : IData;

public sealed class EmittingSoundSystem : ISystem, IProcessingSystem<EmittingSoundData>, ISimulationSystem
{
    readonly System_EmittingSoundData processor = new();

    public AbstractProcessingSystem system => processor;

    public void Simulate(GameLoop gameLoop)
    {
        var (links, kept) = (processor._links, 0);
        for (var i = 0; i < links.Count; i++)
        {
            var (ticks, emitter) = links[i];
            // The test precedes the countdown, so an emitter with 2 ticks stays through two calls
            // and goes back in the third. Survivors move to the front in order, and the leftover
            // tail is cut after the loop.
            if (ticks <= 0) gameLoop.ReturnGameObject(emitter);
            else links[kept++] = (ticks - 1, emitter);
        }
        links.RemoveRange(kept, links.Count - kept);
    }

    sealed class System_EmittingSoundData : RecordProcessor<EmittingSoundData>
    {
        public readonly List<(int ticks, SceneObject emitter)> _links = [];

        protected override void Take(GameLoop gameLoop, int id, EmittingSoundData record)
        {
            // If the pool gives no object, the noise is dropped and nothing is listed.
            if (gameLoop.GetGameObject(record.emittingPrefab, null, record.sceneName, record.position) is not { } emitter) return;
            emitter.Transform.SetParent(null);
            _links.Add((record.ticks, emitter));
        }
    }
}
