/*
 * Takes a picture of chosen renderers without the rest of the scene. CameraOutline fits its camera
 * and the outline's canvas to the bounds, moves the renderers to its own layer for one render,
 * then puts their layers back. RendererOutline supplies the bounds, the renderers and the texture,
 * which its Initialize must have made before Render can target it.
 */
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.Visuals;

/// <summary>Draws a few renderers alone into the texture of their outline.</summary>
public sealed class CameraOutline : Behaviour
{
    [Authored] internal Camera _camera = null!;
    [Authored] internal string layerName = "Outline";

    readonly List<int> previousLayer = new(5);
    int _cameraLayer;

    public void Render(RendererOutline outline)
    {
        var bounds = outline.Bounds;
        Transform.Position = outline.outlineCanvas.Transform.Position = bounds.Center.ZValue(bounds.Min.z);
        (_camera.OrthographicSize, _camera.Target) = (MathF.Max(bounds.Extents.x, bounds.Extents.y), outline.RenderTexture);
        // The orthographic size is half the height of the view, so the canvas side is twice that:
        // extents of 1 by 3 give size 3 and a canvas of 6 by 6.
        outline.outlineCanvas.Rect.Size = Vector2.One * (2f * _camera.OrthographicSize);

        // All are read before any is moved, since two renderers may share an object.
        foreach (var renderer in outline.renderers) previousLayer.Add(renderer.Object.Layer);
        foreach (var renderer in outline.renderers) renderer.Object.Layer = _cameraLayer;
        _camera.Render();
        // Entries pair with renderers by index, so the list must be empty again before the next
        // call.
        for (var i = 0; i < previousLayer.Count; i++) outline.renderers[i].Object.Layer = previousLayer[i];
        previousLayer.Clear();
    }

    protected override void OnCreated()
    {
        // The camera stays off so that it draws only when Render asks it to.
        Enabled = _camera.Enabled = false;
        _cameraLayer = Layers.IndexOf(layerName);
    }
}

/// <summary>Shows a picture of some renderers on a canvas of its own.</summary>
public sealed class RendererOutline : Behaviour, IInitializable
{
    [Authored] public Renderer[] renderers = [];
    [Authored] public Canvas outlineCanvas = null!;
    [Authored] public RawImage outlineImage = null!;
    [Authored] public bool canBeRendered = true;
    [Authored] internal Vector2Int textureSize = new(256, 256);
    [Authored] internal Bounds _bounds;

    /// <summary>
    /// The authored centre is relative to this object's position; its rotation and scale play no
    /// part.
    /// </summary>
    public Bounds Bounds => _bounds with { Center = _bounds.Center + Transform.Position };

    public bool NeedToRender => canBeRendered && Array.Exists(renderers, static renderer => renderer.IsVisible);

    public RenderTexture? RenderTexture { get; private set; }

    public void Initialize(GameLoop gameLoop) => outlineImage.Texture = RenderTexture = new(textureSize.x, textureSize.y);

    protected override void OnDestroyed()
    {
        RenderTexture?.Release();
        RenderTexture?.Destroy();
    }
}
