namespace Quintar.Kernel;

/// <summary>Follows an anchor as a child would, without being one.</summary>
public sealed class ParentConstraint : Behaviour
{
    [Authored] public Transform? anchor;
    [Authored] public Vector3 localPosition;
    [Authored] public bool useAnchorScale;
    [Authored] public Vector3 localScale = Vector3.One;

    /// <summary>Drops an anchor that is already this object or an ancestor, and tells whether one is left.</summary>
    public bool CheckParent()
    {
        if (anchor.Exists() && Transform.IsWithin(anchor)) anchor = null;
        return anchor.Exists();
    }

    protected override void OnLateFrame()
    {
        if (anchor.IsMissing()) return;
        Transform.SetPose(anchor.TransformPoint(localPosition), anchor.Rotation);
        if (useAnchorScale) Transform.LocalScale = anchor.LocalScale.Multiply(localScale);
    }
}

/// <summary>Moves by a fraction of what its anchor has moved, optionally within limits.</summary>
public sealed class ParallaxTransform : Behaviour
{
    [Authored] public Transform? anchor;
    [Authored] public Vector3 translateFactor;
    [Authored] public bool useMinLocalPosition;
    [Authored] public Vector3 minLocalPosition;
    [Authored] public bool useMaxLocalPosition;
    [Authored] public Vector3 maxLocalPosition;

    bool initialized;
    Vector3 anchorStartPosition, startPosition;

    /// <summary>Takes the present positions as the start.</summary>
    public void Initialize()
    {
        if (anchor.Exists()) (anchorStartPosition, startPosition, initialized) = (anchor.Position, Transform.LocalPosition, true);
    }

    protected override void OnFirstFrame() => Initialize();

    protected override void OnLateFrame()
    {
        if (!initialized || anchor.IsMissing()) return;
        var position = startPosition + (anchor.Position - anchorStartPosition).Multiply(translateFactor);
        if (useMinLocalPosition) position = Vector3.Max(position, minLocalPosition);
        if (useMaxLocalPosition) position = Vector3.Min(position, maxLocalPosition);
        Transform.LocalPosition = position;
    }
}

/// <summary>Points a transform's x axis the way that leads from one transform to another.</summary>
public sealed class RotateForward : Behaviour
{
    [Authored] internal Transform referenceTransform = null!;
    [Authored] internal Transform destinationTransform = null!;
    [Authored] internal Transform transformToRotate = null!;

    protected override void OnLateFrame() =>
        transformToRotate.Rotation = Quaternion.FromTo(Vector3.Right, destinationTransform.Position - referenceTransform.Position);
}

/// <summary>Takes another transform's position at every fixed step.</summary>
public sealed class CopyPosition : Behaviour
{
    [Authored] internal Transform transformToCopy = null!;

    protected override void OnFixedStep() => Transform.Position = transformToCopy.Position;
}
