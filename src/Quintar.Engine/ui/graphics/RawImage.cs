using Quintar.Engine.Rendering;

namespace Quintar.Engine.UI;

/// <summary>Shows a texture, such as one that a camera renders into.</summary>
public class RawImage : Graphic
{
    [Authored] public Texture? Texture { get; set; }
    [Authored] public Rect Uv { get; set; } = new(0f, 0f, 1f, 1f);

    protected override void BuildMesh(GraphicMesh mesh)
    {
        mesh.Texture = Texture.OrNull();
        if (mesh.Texture is not null) mesh.AddQuad(Rect.Rect, Uv);
    }
}
