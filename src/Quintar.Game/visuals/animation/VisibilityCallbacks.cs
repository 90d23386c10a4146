namespace Quintar.Visuals;

/// <summary>Tells when the last camera has ceased to see the renderer on its object.</summary>
public sealed class OnBecomeInvisibleCallback : Behaviour
{
    public event Action? OnBecomeInvisible;

    protected override void OnBecameInvisible() => OnBecomeInvisible?.Invoke();
}

/// <summary>Tells when a camera has begun to see the renderer on its object.</summary>
public sealed class OnBecomeVisibleCallback : Behaviour
{
    public event Action? OnBecomeVisible;

    protected override void OnBecameVisible() => OnBecomeVisible?.Invoke();
}
