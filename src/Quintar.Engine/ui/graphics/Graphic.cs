using Quintar.Engine.Rendering;
using Quintar.Engine.Text;

namespace Quintar.Engine.UI;

/// <summary>What a graphic needs to paint itself: the painter works in the canvas's space.</summary>
public readonly record struct GraphicBrush(Painter Painter, Matrix4 ToCanvas, Color Color, float PixelsPerUnit, Vector2? PixelCorner)
{
    public TextPen TextPen => new(Painter, ToCanvas, PixelsPerUnit, PixelCorner);
}

/// <summary>Something drawn on a canvas. While enabled it catches pointers over its rectangle, whatever it draws.</summary>
public abstract class Graphic : UIBehaviour
{
    static readonly GraphicMesh Mesh = new();

    [Authored] public Color Color { get; set; } = Color.White;
    [Authored] public Material? Material { get; set; }
    [Authored] public bool CatchesPointer { get; set; } = true;

    /// <summary>Shrinks the area that catches pointers; negative margins grow it.</summary>
    [Authored] public Margins PointerPadding { get; set; }

    public float Alpha { get => Color.a; set => Color = Color.WithAlpha(value); }

    /// <summary>Multiplies the colour; widgets show their state through it.</summary>
    public Color Tint { get; set; } = Color.White;

    protected internal virtual void Draw(in GraphicBrush brush)
    {
        Mesh.Begin(brush.Color);
        BuildMesh(Mesh);
        Mesh.Paint(brush.Painter, brush.ToCanvas);
    }

    /// <summary>Fills the mesh, in the object's own space. An override may also rework what its base has built.</summary>
    protected virtual void BuildMesh(GraphicMesh mesh) { }
}
