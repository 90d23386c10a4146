namespace Quintar.Levels;

/// <summary>Tells loading code when it has used its share of a frame. A synchronous load never has.</summary>
public sealed class ScenePackageAsyncLoadingHelper
{
    const double _maxLoadingTimeInMS = 10;

    double _lastUpdateTime;
    ScenePackage.LoadingType _loadingType;

    public void Init(ScenePackage.LoadingType loadingType)
    {
        _loadingType = loadingType;
        ResetUpdateTimer();
    }

    /// <summary>This frame's share starts now.</summary>
    public void ResetUpdateTimer() => _lastUpdateTime = Time.Clock.Seconds;

    public double GetIndividualTimer() => Time.Clock.Seconds;

    /// <summary>False when the caller must yield a frame. The message only says what the time is wanted for.</summary>
    public bool CheckTime(string message = "") => Allows(0);

    /// <summary>False when there is no room left in this frame for another step as long as the one begun at that time.</summary>
    public bool CheckIndividualTimer(double time, string message = "") => Allows(Time.Clock.Seconds - time);

    bool Allows(double seconds) =>
        _loadingType == ScenePackage.LoadingType.SYNC || (Time.Clock.Seconds - _lastUpdateTime + seconds) * 1000 <= _maxLoadingTimeInMS;
}
