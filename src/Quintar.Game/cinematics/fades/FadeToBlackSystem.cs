namespace Quintar.Cinematics;

/// <summary>
/// Runs the overlay at so much alpha a second, holding the middle state for a time (infinity holds it until the next fade).
/// A fade that is replaced, or held for ever, never calls back.
/// </summary>
public record struct FadeToBlackData(
    FadeToBlackData.Mode mode, float fadeVelocity, float waitTime, bool showLoading = false, Action? OnFadeEnd = null)
    : IData
{
    public enum Mode
    {
        /// <summary>To black and back.</summary>
        IN_OUT,

        /// <summary>Out of black and back.</summary>
        OUT_IN,
    }
}

/// <summary>Stops the running fade: the sender is going to set the overlay by hand.</summary>
public record struct FadeToBlackManualUpdateNotification(bool RestartSecurity) : IData;

/// <summary>Drives the one overlay that all levels share, so a fade begun in one level goes on into the next.</summary>
public sealed class FadeToBlackSystem
    : ISystem, IInitializable, IProcessingSystem<FadeToBlackData>, IProcessingSystem<FadeToBlackManualUpdateNotification>
{
    static FadeToBlack? _fadeToBlack;
    static Routine? _fadeToBlackCoroutine;

    readonly System_FadeToBlackData _system_FadeToBlackData = new();
    readonly System_FadeToBlackManualUpdateNotification _system_FadeToBlackManualUpdateNotification = new();

    static FadeToBlackSystem() => ProcessState.OnReset(() => (_fadeToBlack, _fadeToBlackCoroutine) = (null, null));

    AbstractProcessingSystem IProcessingSystem<FadeToBlackData>.system => _system_FadeToBlackData;

    AbstractProcessingSystem IProcessingSystem<FadeToBlackManualUpdateNotification>.system => _system_FadeToBlackManualUpdateNotification;

    public void Initialize(GameLoop gameLoop)
    {
        if (_fadeToBlack.Exists()) return;
        _fadeToBlack = ServiceProvider.GetService<FadeToBlack>()
            ?? throw new InvalidOperationException($"No {nameof(FadeToBlack)} service is registered.");
        _fadeToBlack.graphicRaycaster.TakesPointers = true;
        _fadeToBlack.Object.MakePersistent();
    }

    sealed class System_FadeToBlackData : AbstractProcessingSystem1<FadeToBlackData>
    {
        // Of the fades of one tick only the last runs, but it calls back for them all.
        public override void ProcessData(GameLoop gameLoop, List<(int id, FadeToBlackData data)> data)
        {
            if (data is not [.., (_, var fade)] || _fadeToBlack is not { } overlay) return;
            _fadeToBlackCoroutine?.Stop();
            for (var i = 0; i < data.Count - 1; i++) fade.OnFadeEnd += data[i].data.OnFadeEnd;
            _fadeToBlackCoroutine = fade.mode switch
            {
                FadeToBlackData.Mode.IN_OUT => overlay.StartRoutine(overlay.FadeInOut(fade)),
                FadeToBlackData.Mode.OUT_IN => overlay.StartRoutine(overlay.FadeOutIn(fade)),
                _ => null,
            };
        }

    }

    sealed class System_FadeToBlackManualUpdateNotification : RecordProcessor<FadeToBlackManualUpdateNotification>
    {
        protected override void Take(GameLoop gameLoop, int id, FadeToBlackManualUpdateNotification record) =>
            _fadeToBlackCoroutine?.Stop();
    }
}
