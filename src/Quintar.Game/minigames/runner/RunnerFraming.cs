using Quintar.Engine.Rendering;
using Quintar.Engine.Tweens;

namespace Quintar.MiniGames;

/// <summary>Eases its object to offsets from where it first stood.</summary>
public sealed class OffsetTransitor : Behaviour
{
    Vector3 startLocalPosition;

    public void TransitToOffset(Vector3 offset, float time)
    {
        Tween.KillAll(Transform);
        Transform.TweenLocalPosition(startLocalPosition + offset, time);
    }

    public void ResetTransform()
    {
        Tween.KillAll(Transform);
        Transform.LocalPosition = startLocalPosition;
    }

    protected override void OnFirstFrame() => startLocalPosition = Transform.LocalPosition;
}

/// <summary>Places an object by the shape of the screen, once. A curve of fewer than two keys counts as none.</summary>
public sealed class TransformAdapterWithRatio : Behaviour
{
    [Authored] internal Transform target = null!;
    [Authored] internal Curve xPos = new(), zPos = new();

    protected override void OnFirstFrame()
    {
        if (xPos.Count < 2) return;
        var (ratio, place) = ((float)Screen.Width / Screen.Height, target.LocalPosition);
        target.LocalPosition = new(xPos.Evaluate(ratio), place.y, zPos.Count < 2 ? place.z : zPos.Evaluate(ratio));
    }
}
