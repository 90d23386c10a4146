namespace Quintar.Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>A unit is a fixed number of pixels.</summary>
    Constant,

    /// <summary>The canvas is at least as large as the reference size both ways.</summary>
    Expand,

    /// <summary>The canvas is at most as large as the reference size both ways.</summary>
    Shrink,
    MatchWidth,
    MatchHeight,
}

/// <summary>Decides how many pixels a unit of the canvas on the same object covers.</summary>
public sealed class CanvasScaler : Behaviour
{
    [Authored] public CanvasScaleMode Mode { get; set; } = CanvasScaleMode.Expand;
    [Authored] public Vector2 ReferenceSize { get; set; } = new(1920f, 1080f);
    [Authored] public float ConstantScale { get; set; } = 1f;

    internal float ScaleFor(Vector2 screen)
    {
        var ratio = screen / Vector2.Max(ReferenceSize, Vector2.One);
        return Mode switch
        {
            CanvasScaleMode.Expand => MathF.Min(ratio.x, ratio.y),
            CanvasScaleMode.Shrink => MathF.Max(ratio.x, ratio.y),
            CanvasScaleMode.MatchWidth => ratio.x,
            CanvasScaleMode.MatchHeight => ratio.y,
            _ => ConstantScale,
        };
    }
}
