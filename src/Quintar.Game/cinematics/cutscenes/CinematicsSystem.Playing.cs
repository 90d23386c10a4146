/*
 * Takes one cutscene at a time from its play record to its release. Take checks the record, Start
 * prepares the screen or the level and starts the timeline, and the record then enters the
 * system's running list, where UpdateView and Simulate watch for its end. StopProcessing undoes
 * what Start did and tells the caller.
 */
using System.Collections;
using Quintar.Engine.Rendering;
using static Quintar.Cinematics.CutsceneHandler;

namespace Quintar.Cinematics;

public sealed partial class CinematicsSystem
{
    sealed partial class System_PlayCinematicData(CinematicsSystem system) : RecordProcessor<PlayCinematicData>
    {
        const float UnwatchedSeconds = 1f;

        Camera? _cachedMainCamera;
        int _runningRTCAmount, _runningNCAmount;
        bool _isPlayingCine;

        public override void StopProcessing(GameLoop gameLoop, int dataID)
        {
            // An id that is not in the list, such as one already ended, is ignored, so the counts
            // below go down once for each entry.
            if (!system._runningCinematics.Remove(dataID, out var running)) return;
            var handler = running.Handler;
            if (handler.CutsceneType == CutsceneTypeEnum.NC && --_runningNCAmount == 0) _cachedMainCamera.OrNull()?.Object.SetActive(true);
            // Must come before the release, because it reads the handler's references.
            if (handler.CutsceneType == CutsceneTypeEnum.RTC) HandleRTCViewCompleted(gameLoop, handler);

            gameLoop.RemoveFromGameLoop(handler.Object);

            // Destruction waits for the end of the frame, which would show the actors beside their doubles once more.
            handler.Object.SetActive(false);
            Assets.Release(handler.Object);
            // Cleared before the callback, so that the flag no longer blocks a cutscene that
            // follows from it.
            _isPlayingCine = false;
            running.data.onCinematicCompleted?.Invoke();
        }

        protected override void Take(GameLoop gameLoop, int id, PlayCinematicData record)
        {
            if (_isPlayingCine)
            {
                Log.Error("[Tech][Cine] A cine is already playing, it's impossible to play two cinematic at the same time");
            }
            else if (record.cutsceneHandler.IsMissing())
            {
                Log.Error("Null CutsceneHandler");
                // There is nothing to play, so the cutscene counts as completed and the caller can
                // go on.
                record.onCinematicCompleted?.Invoke();
            }
            else
            {
                Start(gameLoop, record.cutsceneHandler);
                if (record.cutsceneHandler.CutsceneType == CutsceneTypeEnum.RTC) system._runningCinematics[id] = new(record);
                else CoroutineStarter.Start(WatchLater(id, record));
            }
        }

        void Start(GameLoop gameLoop, CutsceneHandler handler)
        {
            _isPlayingCine = true;
            if (handler.CutsceneType == CutsceneTypeEnum.NC) TakeOverScreen(handler);
            if (handler.CutsceneType == CutsceneTypeEnum.RTC) HandleRTCStartObjectOperations(gameLoop, handler);
            // Activation runs the handler's OnEnabled, which hides the containers of a director
            // that is not playing; StartCutscene, further down, shows them again.
            handler.Object.SetActive(true);
            gameLoop.IntegrateInLoop(handler.Object);
            handler.StartCutscene(gameLoop);
        }

        void TakeOverScreen(CutsceneHandler handler)
        {
            _runningNCAmount++;
            // The main camera is fetched before the cutscene's camera gets the main tag, or the
            // lookup could find the wrong one. When there is none, the camera kept earlier stays.
            if (Camera.Main is { } main) (_cachedMainCamera = main).Object.SetActive(false);
            handler.Camera?.Object.Tag = Camera.MainTag;
        }

        /// <summary>
        /// Until the delay is over UpdateView does not see the cutscene, so a director that still
        /// reads as not playing at time zero is not taken for one that has stopped.
        /// </summary>
        IEnumerator WatchLater(int id, PlayCinematicData record)
        {
            yield return Until.Seconds(UnwatchedSeconds);
            system._runningCinematics[id] = new(record);
        }
    }
}
