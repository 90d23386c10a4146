using Quintar.Engine.Text;

namespace Quintar.Engine.UI;

/// <summary>All enabled canvases.</summary>
public static class Canvases
{
    static readonly List<Canvas> Enabled = [];

    static Canvases() => ProcessState.OnReset(Enabled.Clear);

    /// <summary>What a press at this pixel would land on.</summary>
    public static PointerHit Pick(Vector2 pixel)
    {
        (PointerHit Hit, (bool, int, int, float) Rank) front = default;
        foreach (var canvas in Enabled)
        {
            var rank = RankOf(canvas);
            if (front.Hit.Graphic is not null && rank.CompareTo(front.Rank) < 0) continue;
            if (canvas.IsRoot && canvas.Pick(pixel) is { Graphic: not null } hit) front = (hit, rank);
        }
        return front.Hit;
    }

    /// <summary>Fits and lays out every canvas now. The engine does so each frame before it draws.</summary>
    public static void Update()
    {
        for (var i = 0; i < Enabled.Count; i++)
        {
            var canvas = Enabled[i];
            try
            {
                if (!canvas.IsRoot) continue;
                canvas.Fit();
                Layout.Rebuild(canvas.Rect);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, canvas);
            }
        }
    }

    internal static void PrepareFrame()
    {
        GlyphAtlas.Trim();
        Update();
        Gui.Run();
    }

    internal static void Add(Canvas canvas) => Enabled.Add(canvas);
    internal static void Remove(Canvas canvas) => Enabled.Remove(canvas);

    // The order of drawing: what is drawn last is pressed first.
    static (bool, int, int, float) RankOf(Canvas canvas) => canvas.IsOverlay
        ? (true, 0, canvas.SortingOrder, 0f)
        : (false, canvas.SortingLayerIndex, canvas.SortingOrder, -canvas.Transform.Position.z);
}
