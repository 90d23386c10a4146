/*
 * Builds a level in code, with many sprites under one scenery node and two lights, boots it
 * through the content library and compares a still frame with a fading one. Both are measured in
 * the same loaded scene, so they differ by the fade alone.
 */
using Quintar.Authoring;
using Quintar.Engine.Rendering;
using Quintar.Levels;
using Quintar.Loop;
using Quintar.Visuals;

namespace Quintar.Bench;

/// <summary>What a change of light costs.</summary>
static class SceneryBench
{
    [Benchmark]
    static void FadeAcrossALevel(Run run)
    {
        var loop = Start(run, sprites: 5000);
        // Tuple elements are evaluated left to right, so the batches counted are those of the last
        // still frame.
        var (still, calls) = (run.MeasureFrame(), Drawing.Frame.Batches.Length);

        // So slow that it outlasts the measurement.
        loop.AddData(new FadeGroupChangeData("night", 0.0001f));
        var fading = run.MeasureFrame();
        run.Report("frame with 5,000 sprites", still.Milliseconds, "ms");
        run.Report("the same while all of them fade", fading.Milliseconds, "ms");
        run.Report("allocated per such frame", fading.Bytes, "bytes", atMost: 0);
        run.Report("draw calls that the fade adds", Drawing.Frame.Batches.Length - calls, "calls", atMost: 0);
    }

    static GameLoop Start(Run run, int sprites)
    {
        var library = new ContentLibrary();
        var level = library.Package("Wood",
            SystemProcessingOrderScriptable.Of(typeof(FadeGroupSystem), typeof(SharedMaterialPropertyBlockSystem)));
        var wood = level.Scene("Main").Place("Wood").AsScenery();
        var leaf = library.Atlas("Wood").Sprite("leaf", () => new Cutout().Sheet(Paths.Oval(0f, 0f, 0.2f), Color.Green));
        // Integer division makes rows of 500: sprite 1234 is in column 234 of row 2, at (70.2,
        // 0.6).
        for (var i = 0; i < sprites; i++) wood.Child("Leaf", (i % 500 * 0.3f, i / 500 * 0.3f)).Add(new SpriteRenderer { Sprite = leaf });
        wood.Object.Scene.Light("day", Color.White);
        wood.Object.Scene.Light("night", Color.Blue);
        level.Stage.Child("Camera", (10f, 0f, -15f)).Add<Camera>();
        library.BootPlainly(level);

        Assets.Mount(library.Compile());
        var loaded = Log.Enabled = false;
        // Subscribed before the load begins, so that its end cannot be missed.
        ScenePackage.OnScenePackageLoaded += _ => loaded = true;
        Scenes.Load(PackageBuilding.BootScene);
        // The limit turns a load that never ends into the exception below.
        for (var frame = 0; !loaded && frame < 10_000; frame++) run.Host.Step(Time.FixedStep);
        return loaded ? Scenes.Find<GameLoop>()! : throw new InvalidOperationException("The level did not load.");
    }
}
