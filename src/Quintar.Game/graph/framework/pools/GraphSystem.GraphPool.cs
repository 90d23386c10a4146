namespace Quintar.Graphs;

public sealed partial class GraphSystem
{
    /// <summary>
    /// The instances of one graph asset. It makes more on demand; for an asset that is damaged it says so once and lends nothing.
    /// </summary>
    sealed class GraphPool
    {
        readonly Stack<Graph> _availableGraphs = new();
        readonly Queue<Graph> uninitialised = new();
        Graph? originalGraph;

        /// <summary>Loads and reads in the background, and calls back whether or not that works.</summary>
        public GraphPool(string key, Action<GraphPool> onRead)
        {
            asyncLoadAsset = Assets.Load<Graph>(key);
            asyncLoadAsset.Completed += load =>
            {
                if (Adopt(load.Result) is { } asset) asset.SelfDeserializeAsync(() => onRead(this));
                else onRead(this);
            };
        }

        public GraphPool(string key) => Adopt((asyncLoadAsset = Assets.Load<Graph>(key)).Wait())?.SelfDeserialize();

        public GraphPool(Graph asset) => Adopt(asset)?.SelfDeserialize();

        public string? graphName { get; private set; }
        public LoadHandle<Graph>? asyncLoadAsset { get; }

        /// <summary>
        /// Makes that many instances. They are copied here, in order, and each reads the asset's document into nodes of its own;
        /// after the first, which tells whether the document can be read at all, they read side by side. Reading a level's graphs
        /// was most of what its load did on the main thread.
        /// </summary>
        public void Refill(int count)
        {
            if (originalGraph is not { } asset || count <= 0) return;
            var copies = new Graph[count];
            var data = new GraphLoadData[count];
            for (var i = 0; i < count; i++)
            {
                copies[i] = (Graph)asset.Copy();
                data[i] = new(asset.SerializedGraph, asset.serializedGraphHash, asset.GetSerializedReferencesData());
            }
            var read = new bool[count];
            read[0] = copies[0].LoadOverwrite(data[0]);
            if (read[0] && count > 1) Parallel.For(1, count, i => read[i] = copies[i].LoadOverwrite(data[i]));
            if (!Array.TrueForAll(read, done => done))
            {
                GiveUp("read");
                return;
            }
            foreach (var copy in copies) uninitialised.Enqueue(copy);
        }

        /// <summary>Instances are made while the level loads, but their tasks can only be initialised once its systems exist.</summary>
        public void InitializePreload(GameLoop gameLoop)
        {
            try
            {
                while (uninitialised.TryDequeue(out var instance))
                {
                    instance.Initialize(gameLoop);
                    _availableGraphs.Push(instance);
                }
            }
            catch (Exception exception)
            {
                Logger.LogException(exception, LogTag.Execution, originalGraph);
                GiveUp("initialised");
            }
        }

        public Graph? TakeGraph(GameLoop gameLoop)
        {
            if (_availableGraphs.Count + uninitialised.Count == 0) Refill(1);
            InitializePreload(gameLoop);
            return _availableGraphs.TryPop(out var instance) ? instance : null;
        }

        public void ReturnGraph(Graph instance) => _availableGraphs.Push(instance);

        Graph? Adopt(Graph? asset)
        {
            graphName = asset?.cachedName;
            return originalGraph = asset;
        }

        void GiveUp(string step)
        {
            Log.Error($"[Trellwork] The graph {graphName} could not be {step} and will not run", originalGraph);
            originalGraph = null;
            uninitialised.Clear();
        }
    }
}
