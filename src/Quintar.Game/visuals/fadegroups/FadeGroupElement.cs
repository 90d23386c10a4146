using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

/// <summary>
/// A piece of scenery that fade groups colour as one: the renderers below it, less those of the elements below it. It gathers
/// them when content is compiled.
/// </summary>
public sealed partial class FadeGroupElement : Behaviour
{
    [Authored] internal SerializableGuid _guid;
    [Authored] internal FadeGroupElementData fadeGroupElementData = new();
    [Authored] internal List<FadeGroupElement> _directChildrenElements = [];
    [Authored] internal FadeGroupElement? _parentElement;

    // What the hierarchy was like at the last check.
    [Authored] int _cachedParentIndex = -1, _cachedChildCount = -1;
    [Authored] bool _forceUpdate = true;

    /// <summary>Raised when it is destroyed out of a scene that stays.</summary>
    public event Action<FadeGroupElement>? Destroyed;

    public SerializableGuid Guid => _guid;

    /// <summary>Gathers the renderers again, unless nothing can have changed.</summary>
    public void UpdateIfNecessary()
    {
        var (index, count) = (Transform.SiblingIndex, GetAllInChildren<Transform>().Count);
        var changed = _forceUpdate || index != _cachedParentIndex || count != _cachedChildCount;
        (_forceUpdate, _cachedParentIndex, _cachedChildCount) = (false, index, count);
        if (!changed && !HasStaleEntry() && !HasMovedAmongElements()) return;

        RetrieveAllRendererInScene(hasAParent: true);
        allRendererRetrieved = false;
        UpdateHierarchyInformation();
    }

    /// <summary>The entries of the elements below this one, less those to ignore and what is below them, and then its own.</summary>
    public FadeGroupElementData GetRendererWithChildrenAndElementToIgnore(List<FadeGroupElement> elementToIgnore)
    {
        if (_directChildrenElements.Exists(child => child.IsMissing())) UpdateHierarchyInformation();
        var all = new FadeGroupElementData();
        foreach (var child in _directChildrenElements.Except(elementToIgnore))
        {
            all.Append(child.GetRendererWithChildrenAndElementToIgnore(elementToIgnore));
        }
        all.Append(fadeGroupElementData);
        return all;
    }

    protected override void OnDestroyed()
    {
        if (Object.Scene.IsLoaded) Destroyed?.Invoke(this);
    }

    static FadeGroupElement? ElementAbove(Transform t) => t.Parent?.GetInParents<FadeGroupElement>(includeInactive: true);

    List<FadeGroupElement> Descendants() => GetAllInChildren<FadeGroupElement>().FindAll(element => element != this);

    void FindParentElement() => _parentElement = ElementAbove(Transform) ?? _parentElement;

    void UpdateHierarchyInformation()
    {
        FindParentElement();
        var below = Descendants();
        below.ForEach(element => element.FindParentElement());
        if (below.Count > 0) _parentElement?._forceUpdate = true;
        _directChildrenElements = below.FindAll(element => element._parentElement == this);
        _directChildrenElements.ForEach(child => child.UpdateHierarchyInformation());
    }

    bool HasStaleEntry()
    {
        var data = fadeGroupElementData;
        return Lacks(data.spriteRenderers, FadeProperties.HasColor) || Lacks(data.spriteShapeRenderers, _ => true)
            || Lacks(data.meshRenderers, FadeProperties.HasColor) || Lacks(data.tintedMaterials, FadeProperties.HasTint)
            || Lacks(data.lightedRenderers, FadeProperties.HasLightness) || Lacks(data.particleSystems, _ => true);

        static bool Lacks<T>(List<T> entries, Func<Renderer, bool> fits) where T : IFadeGroupEntry =>
            entries.Exists(entry => entry.Subject.IsMissing() || !fits(entry.Subject));
    }

    /// <summary>Warns the element above of any move. Below, only a count that tallies proves that nothing has moved.</summary>
    bool HasMovedAmongElements()
    {
        var before = _parentElement;
        if (before?._directChildrenElements.Contains(this) == false) before._forceUpdate = true;
        FindParentElement();
        if (_parentElement != before) _parentElement?._forceUpdate = true;
        return _directChildrenElements.Count != GetAllInChildren<FadeGroupElement>().Count;
    }
}
