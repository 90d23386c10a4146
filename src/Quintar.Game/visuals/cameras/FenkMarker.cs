using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Interaction;

namespace Quintar.Visuals;

/// <summary>A spot that the companion can be sent to. It shows only in his view of the world, and only while he can get there.</summary>
public sealed class FenkMarker : Behaviour
{
    [Authored] public Collider fenkCollider = null!;
    [Authored] public SpriteRenderer fenkMarker = null!;

    IPickable? _pickable;
    bool _isReachable;
    bool _isPickable = true;

    public bool HasPickable => _pickable is not null;

    /// <summary>Whether it is drawn now: only in his view, and only while he can get there.</summary>
    public bool IsShown => fenkMarker.Object.ActiveSelf;

    public void SetIsReachable(bool isReachable) => _isReachable = isReachable;

    /// <summary>Whether a path here is worth asking for: not when there is nothing to fetch, or he carries the like already.</summary>
    public bool NeedCheckPathfinding(InventoryBuffer inventory)
    {
        if (!Object.ActiveInHierarchy) return false;
        if (_pickable is null) return true;
        if (!_pickable.isPickable || !_isPickable) return false;
        if (!inventory.ContainsAnyItemWithTag(_pickable.GetPrefabTag(), _pickable.GetPrefabTagName())) return true;
        _isReachable = false;
        return false;
    }

    /// <summary>Whether it is for him in his view, drawn or waiting for the view to hold still.</summary>
    public bool IsOffered => _isReachable && _isPickable;

    /// <param name="viewHoldsStill">Whether the view has stopped moving, so that the mark stays where it is drawn.</param>
    public void RendererIfNeeded(bool viewHoldsStill = true)
    {
        _isPickable = _pickable?.isPickable ?? true;
        Show(IsOffered && viewHoldsStill);
    }

    public void StopRendering() => Show(false);

    protected override void OnFirstFrame()
    {
        StopRendering();
        _pickable = (Transform.Parent ?? Transform).GetInChildren<IPickable>();
    }

    void Show(bool shown)
    {
        fenkCollider.Object.SetActive(shown);
        fenkMarker.Object.SetActive(shown);
    }
}
