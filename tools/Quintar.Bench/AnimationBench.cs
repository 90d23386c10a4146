/*
 * Measures frames of skeletal animation and of particles. Each benchmark fills a scene and hands
 * it to Measure, which adds a moving camera, runs the frame and reports its time and allocations.
 * Measure must come last, because it measures whatever the scene holds by then.
 */
using Quintar.Authoring;
using Quintar.Engine.Animation;
using Quintar.Engine.Cameras;
using Quintar.Engine.Particles;
using Quintar.Engine.Rendering;
using Quintar.Engine.Tweens;

namespace Quintar.Bench;

static class AnimationBench
{
    [Benchmark]
    static void Crowd(Run run)
    {
        string[] bones = [.. Enumerable.Range(0, 20).Select(i => $"bone{i}")];
        var rig = new SkeletonData();
        foreach (var (i, bone) in bones.Index())
        {
            // Halving the index makes a branching tree: bones 2 and 3 hang from bone 1, bones 4
            // and 5 from bone 2. A parent's index is lower than its child's, so it is declared
            // first.
            rig.Bone(bone, i == 0 ? null : bones[i / 2], (0f, 0.2f)).Slot(bone).Dress(SkeletonData.BaseSkin, bone, new());
        }
        AnimationClip Sway(string name) =>
            Clips.Loop(name, 1f, (pose, phase) => Array.ForEach(bones, bone => pose.Turn(bone, 20f * MathF.Sin(phase * MathF.Tau))))
                .Calls("Step", 0.5f);
        var controller =
            new ControllerBuilder("Crowd", fadeSeconds: 0.3f).States(Sway("A"), Sway("B")).After("A", "B").After("B", "A").Build();
        for (var i = 0; i < 50; i++) new SceneObject().With(new Skeleton { Data = rig }, new Animator { Controller = controller });
        Measure(run, "50 skeletons of 20 bones, cross-fading and drawn");
    }

    [Benchmark]
    static void Particles(Run run)
    {
        for (var i = 0; i < 10; i++)
        {
            new SceneObject().Add(new ParticleEmitter { Loops = true, Rate = 190f, Turbulence = 1f, ColorOverLife = new() });
        }
        Measure(run, "1,900 particles, moved and drawn");
    }

    static void Measure(Run run, string figure)
    {
        var target = new SceneObject().Transform;
        // The target swings without end, so the camera following it keeps moving while frames are
        // measured.
        target.TweenPosition(Vector3.Right, 1f).Looping(yoyo: true);
        new SceneObject().With(new VirtualCamera { Follow = target });
        new SceneObject().With(new Camera(), new CameraDirector());
        var cost = run.MeasureFrame();
        run.Report(figure, cost.Milliseconds, "ms", atMost: 1);
        run.Report("allocated per frame", cost.Bytes, "bytes", atMost: 0);
    }
}
