namespace Quintar.Engine.Rendering;

/// <summary>Something drawn over every camera's picture, in screen pixels from the bottom left. Higher orders draw later.</summary>
public interface IOverlay
{
    int Order { get; }

    void Draw(Painter painter);
}

/// <summary>The overlays on screen. Those of equal order draw in the order they were added.</summary>
public static class Overlays
{
    static readonly List<IOverlay> Shown = [];

    static Overlays() => ProcessState.OnReset(Shown.Clear);

    public static void Add(IOverlay overlay)
    {
        if (!Shown.Contains(overlay)) Shown.Add(overlay);
    }

    public static void Remove(IOverlay overlay) => Shown.Remove(overlay);

    internal static void Draw(DrawList list, Painter painter)
    {
        list.BeginPass(null, Matrix4.Orthographic(0f, Screen.Width, 0f, Screen.Height, -1e4f, 1e4f), null, PostEffects.None);
        painter.Begin(list, null, default);
        Shown.SortStably(static overlay => overlay.Order);
        for (var i = 0; i < Shown.Count; i++)
        {
            painter.Reset();
            try
            {
                Shown[i].Draw(painter);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        list.RegroupLastPass();
    }

    /// <summary>An insertion sort: it keeps ties in order, allocates nothing, and is linear on a list that is still sorted.</summary>
    internal static void SortStably<T>(this List<T> items, Func<T, float> key)
    {
        for (var i = 1; i < items.Count; i++)
            for (var j = i; j > 0 && key(items[j - 1]) > key(items[j]); j--) (items[j - 1], items[j]) = (items[j], items[j - 1]);
    }
}
