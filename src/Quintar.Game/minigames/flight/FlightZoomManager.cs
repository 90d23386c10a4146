using Quintar.Levels;

namespace Quintar.MiniGames;

/// <summary>The camera's offset during a flight, and the area that it leaves the player's plane to move in.</summary>
public sealed class FlightZoomManager : Behaviour, ICheckPointSavable
{
    [Authored] internal Transform cameraTransform = null!;
    [Authored] internal CameraRatioAdaptater ratioAdaptater = null!;
    [Authored] internal CheckPoint? checkPoint;

    /// <summary>The least and greatest coordinate of the area, with no offset.</summary>
    [Authored] internal Vector2 xBoundariesRef, yBoundariesRef;

    /// <summary>How far each side widens, by the offset's depth.</summary>
    [Authored] internal Curve xBoundariesEvolutionWithZoomFactor = new(), yBoundariesEvolutionWithZoomFactor = new();

    Vector3 previousTranslation, savedZoom, updatePosition;

    public void TranslateCamera(Vector3 finalOffset, float progress) =>
        updatePosition = Vector3.Lerp(previousTranslation, finalOffset, Maths.Clamp01(progress));

    /// <summary>The next move starts from here.</summary>
    public void TranslationFinished(Vector3 finalOffset) => updatePosition = previousTranslation = finalOffset;

    public Vector2 GetXBoundaries() => Widened(xBoundariesRef, xBoundariesEvolutionWithZoomFactor, updatePosition.x);

    public Vector2 GetYBoundaries() => Widened(yBoundariesRef, yBoundariesEvolutionWithZoomFactor, updatePosition.y);

    public void SaveZoom()
    {
        savedZoom = updatePosition;
        if (checkPoint is not null) ServiceProvider.GetService<GameLoop>()?.AddData(new CheckPointSaveData(checkPoint, forceSave: true));
    }

    public void ResetWithTimeline() => (cameraTransform.Position, previousTranslation) = (ratioAdaptater.finalPos, Vector3.Zero);

    public object GetCurrentState() => savedZoom;

    public void SetCurrentState(GameLoop gameLoop, object? state) => TranslationFinished(savedZoom = (Vector3)state!);

    protected override void OnFirstFrame() => TranslationFinished(Vector3.Zero);

    protected override void OnFixedStep() => cameraTransform.Position = ratioAdaptater.finalPos + updatePosition;

    Vector2 Widened(Vector2 range, Curve widening, float shift)
    {
        var margin = widening.Evaluate(updatePosition.z);
        return new(range.x - margin + shift, range.y + margin + shift);
    }
}
