namespace Quintar.Kernel;

/// <summary>A note for authors, pinned over an area of a scene.</summary>
public sealed class SceneBoxLabel : Behaviour
{
    [Authored] public int _lineThickness;
    [Authored] public Rect rect;

    [Authored] public Color FaceColor { get; init; } = Color.White;
    [Authored] public Color OutlineColor { get; init; } = Color.White;
    [Authored] public int TitleSize { get; init; } = 70;
    [Authored] public int ContentSize { get; init; } = 70;
    [Authored] public string Title { get; set; } = "";
    [Authored] public string Content { get; set; } = "";
}
