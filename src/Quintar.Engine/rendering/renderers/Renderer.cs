namespace Quintar.Engine.Rendering;

/// <summary>
/// Something that cameras draw. A subclass says where it is and paints itself; culling, sorting and tinting are done here.
/// </summary>
public abstract class Renderer : Sortable
{
    internal static readonly List<Renderer> Active = [];

    [Authored] Material? material;
    [Authored] PropertyBlock? overrides;
    Material? ownMaterial;
    Finish finish;
    (Material? Material, int Version) finishOf;
    Bounds bounds;
    long boundsOf = -1;
    int slot = -1;
    bool painted;

    static Renderer() => ProcessState.OnReset(Active.Clear);

    /// <summary>The material, shared with whoever else uses it.</summary>
    public Material Material
    {
        get => material ?? Material.Default;
        set => material = value;
    }

    /// <summary>The material, first copied if it is shared, so that changing it changes this renderer alone.</summary>
    public Material OwnMaterial =>
        ownMaterial is not null && ownMaterial == material ? ownMaterial : material = ownMaterial = (Material)Material.Copy();

    /// <summary>Whether any camera drew it in the last frame.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>The box around it in the world.</summary>
    public virtual Bounds Bounds
    {
        get
        {
            if (boundsOf != Transform.Version) (bounds, boundsOf) = (LocalBounds.Transformed(Transform.LocalToWorld), Transform.Version);
            return bounds;
        }
    }

    /// <summary>Call <see cref="InvalidateBounds"/> when it changes.</summary>
    public virtual Bounds LocalBounds => default;

    /// <summary>Fills the block with this renderer's overrides, and nothing else.</summary>
    public void GetProperties(PropertyBlock block) => block.CopyFrom(overrides);

    /// <summary>Replaces all overrides by a copy of the block.</summary>
    public void SetProperties(PropertyBlock? block) => (overrides ??= new()).CopyFrom(block);

    /// <summary>The painter comes set to this renderer's transform and material.</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>Lets a renderer keep to one camera, beyond what culling masks say.</summary>
    protected internal virtual bool IsShownBy(Camera camera) => true;

    protected void InvalidateBounds() => boundsOf = -1;

    protected override void OnEnabled()
    {
        slot = Active.Count;
        Active.Add(this);
    }

    protected override void OnDisabled()
    {
        if (slot < 0) return;
        (Active[slot], Active[^1].slot) = (Active[^1], slot);
        Active.RemoveAt(Active.Count - 1);
        (slot, painted) = (-1, false);
        if (TakeVisibilityChange()) ReportVisibility();
    }

    internal void Paint(Painter painter)
    {
        painted = true;
        (painter.Matrix, painter.Clip) = (Transform.LocalToWorld, null);
        var used = Material;

        // Versions only grow, so their sum changes whenever one of them does.
        var version = used.Properties.Version + ShaderProperty.Globals.Version + (overrides?.Version ?? 0);
        if (finishOf.Material != used || finishOf.Version != version) (finish, finishOf) = (Finish.Of(used, overrides), (used, version));
        painter.Use(used, finish);
        try
        {
            Draw(painter);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    internal bool TakeVisibilityChange()
    {
        var changed = painted != IsVisible;
        (IsVisible, painted) = (painted, false);
        return changed;
    }

    internal void ReportVisibility() => Object.NotifyVisible(IsVisible);
}
