/*
 * Measures how the cost of a tick grows with the number of movers. MeasureTick builds and bakes a
 * level, StartLoop brings up the movement systems for it, and the measured action steps the host
 * while Pacers turn round at intervals. A Pacer keeps the movement record of one mover and hands
 * it to the loop anew at each turn.
 */
using Quintar.Authoring;
using Quintar.Levels;
using Quintar.Loop;
using Quintar.Movement;

namespace Quintar.Bench;

static class MovementBench
{
    [Benchmark]
    static void Movers(Run run)
    {
        var (few, thousand, many) = (MeasureTick(run, 100), MeasureTick(run, 1000), MeasureTick(run, 5000));
        run.Report("tick with 100 movers", few.Milliseconds, "ms");
        run.Report("tick with 1,000 movers", thousand.Milliseconds, "ms", atMost: 4);
        run.Report("tick with 5,000 movers", many.Milliseconds, "ms");
        // 5,000 movers are 50 times 100, so dividing by 50 compares equal shares. With 0.1 ms for
        // 100 and 6 ms for 5,000 the result is 1.2.
        run.Report("cost of a mover among 5,000 against one among 100", many.Milliseconds / 50 / few.Milliseconds, "x", atMost: 1.5);
        run.Report("allocated per tick", thousand.Bytes, "bytes", atMost: 0);
    }

    /// <summary>Movers pace to and fro over two linked, hilly terrains that obstacles have cut.</summary>
    static Cost MeasureTick(Run run, int count)
    {
        run.Restart();
        var level = new Scene("Hills");
        // Points lie 10 apart, so the west runs from 0 to 100, and the east adds points from 110
        // to 200.
        var west = level.Terrain([.. Hills(0, 10)]);
        var east = west.Then([.. Hills(11, 20)]);
        level.Place("Crate").On(west, 5).Blocks(1, 1);
        level.Place("Crate").On(east, 195).Blocks(1, 1);
        // Movers are placed before the level is baked and run, so they are part of what is baked.
        // They start between 20 and 180, clear of the crates at 5 and 195.
        var movers = Enumerable.Range(0, count).Select(_ => new Pacer(level, Rng.Range(20f, 180f), west, east)).ToList();
        Scenes.Run(level.Baked());

        var loop = StartLoop(run);
        return run.Measure(() =>
        {
            // Every hundredth tick all movers reverse, and that tick carries the cost of adding
            // their records.
            if (loop.SystemTickCount % 100 == 0) foreach (var mover in movers) mover.TurnRound(loop);
            run.Host.Step(Time.FixedStep);
        });
    }

    static GameLoop StartLoop(Run run)
    {
        var cache = new ScenePackage.MemoryCache();
        cache.loadedScenes.AddRange(Scenes.All);
        var loop = new SceneObject("Loop")
            .Add(new GameLoop { _systemProcessingOrder = SystemProcessingOrderScriptable.Of(MovementSystems.InOrder) });
        // The order matters: systems are preloaded before the scene, each is stepped until it
        // reports that it has finished, and only then is the loop initialized and started.
        loop.PreloadSystems(new ScenePackage(), cache);
        while (!loop.PreloadingSystemFinished) run.Host.Step(Time.FixedStep);
        loop.PreloadScene(Scenes.Active, new());
        while (!loop.PreloadingSceneFinished) run.Host.Step(Time.FixedStep);
        loop.Initialize(null);
        loop.StartBehaviour();
        return loop;
    }

    static IEnumerable<Vector2> Hills(int from, int to) =>
        Enumerable.Range(from, to - from + 1).Select(i => new Vector2(i * 10, Rng.Range(0f, 3f)));

    sealed class Pacer
    {
        ContinuousMovementData record;

        public Pacer(Scene level, float x, SplineTerrain west, SplineTerrain east)
        {
            var terrain = x < 100 ? west : east;
            // The callback writes to the field and not to this first record, so a change of
            // terrain also reaches a record that TurnRound has put in its place. The next turn
            // then starts from the terrain the mover is on.
            record = new(level.Place("Mover").Walks().On(terrain, x).Transform, terrain, 0.1f, 0.5f, null, next => record.terrain = next);
        }

        public void TurnRound(GameLoop loop) => loop.AddData(record = record with { speed = -record.speed });
    }
}
