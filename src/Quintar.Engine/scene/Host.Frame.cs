/*
 * Drives one frame in a set order: clock and input first, then zero or more fixed steps, frame
 * callbacks, animation, late callbacks, presentation and clean-up. The stages work on static
 * engine state, so moving one changes what later ones see.
 */
namespace Quintar.Engine;

public sealed partial class Host
{
    /// <summary>Runs one frame that follows the last by so many real seconds.</summary>
    public void Step(double seconds)
    {
        BeginFrame(seconds);
        ReadDevices();
        RunFixedSteps();
        RunFrameLogic();
        Animate();
        // Late callbacks follow animation, so they see this frame's results and can still alter
        // them before cameras and drawing.
        CallbackList.LateFrame.Run();
        Present();
        EndFrame();
    }

    static void BeginFrame(double seconds)
    {
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        (Time.Clock as ManualClock)?.Advance(seconds);
        Time.BeginFrame(seconds);
        MainThread.Pump();
        Assets.Advance();
    }

    static void ReadDevices()
    {
        Input.Devices.BeginFrame();
        UI.PointerRouter.Update();
    }

    static void RunFixedSteps()
    {
        while (Time.NextFixedStep())
        {
            CallbackList.FixedStep.Run();
            Routines.Resume(Routine.Moment.FixedStep);
        }
    }

    static void RunFrameLogic()
    {
        CallbackList.Frame.Run();
        Routines.Resume(Routine.Moment.Frame);
    }

    static void Animate()
    {
        Tweens.Tween.AdvanceAll();
        Timeline.TimelineDirector.DirectAll();
        Animation.ClipPlayer.AnimateAll();
        Particles.ParticleEmitter.SimulateAll();
    }

    static void Present()
    {
        Cameras.CameraDirector.DirectAll();
        UI.Canvases.PrepareFrame();
        Rendering.Drawing.DrawFrame();
        Audio.AudioOutput.Advance(Time.UnscaledDelta);
    }

    static void EndFrame()
    {
        // Routines resume before the doomed are destroyed, so what they pass to Destroy goes this
        // frame. Objects doomed by callbacks during FinishUnloading wait until the next frame
        // ends.
        Routines.Resume(Routine.Moment.EndOfFrame);
        EngineObject.DestroyDoomed();
        Scenes.FinishUnloading();
    }
}
