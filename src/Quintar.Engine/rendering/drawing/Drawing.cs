namespace Quintar.Engine.Rendering;

/// <summary>The last stage of a frame: every camera's view, then the overlays, become one draw list. It runs headless too.</summary>
public static class Drawing
{
    static readonly Painter Painter = new();
    static readonly SortedView View = new();
    static readonly List<Renderer> Changed = [];
    static readonly List<Func<bool>> Covers = [];

    static Drawing() => ProcessState.OnReset(() =>
    {
        Frame.Clear();
        Covers.Clear();
    });

    /// <summary>The picture of the last frame.</summary>
    public static DrawList Frame { get; } = new();

    internal static void DrawFrame()
    {
        Frame.Clear();
        var cameras = Camera.InDrawingOrder();
        for (var i = 0; i < cameras.Count; i++) Draw(cameras[i]);
        Overlays.Draw(Frame, Painter);
        if (IsCovered()) Frame.KeepOnlyLastPass();
        DebugLines.Expire();
        ReportVisibility();
    }

    internal static void Draw(Camera camera)
    {
        var list = camera.Target.OrNull()?.Open(keepPicture: !camera.Clears) ?? Frame;
        var projection = camera.WorldToClip;
        var frustum = Frustum.Of(projection);
        var effects = camera.AppliesEffects ? PostVolume.Blend(camera.VolumeMask) : PostEffects.None;
        list.BeginPass(camera, projection, camera.Clears ? camera.Background : null, effects);
        Painter.Begin(list, camera, frustum);
        View.Draw(camera, frustum, Painter);
        if (list == Frame) DebugLines.Draw(camera, Painter);
    }

    /// <summary>
    /// Adds something that may hide the cameras' whole picture, such as a closed curtain: while it says so, a frame draws only the
    /// overlays. The cameras' lists are still made, so that visibility is reported and their textures reach the device as usual.
    /// </summary>
    public static void AddCover(Func<bool> covers)
    {
        if (!Covers.Contains(covers)) Covers.Add(covers);
    }

    public static void RemoveCover(Func<bool> covers) => Covers.Remove(covers);

    static bool IsCovered()
    {
        foreach (var covers in Covers)
            if (covers()) return true;
        return false;
    }

    // The callbacks may enable and disable renderers, so they run only once the list has been walked.
    static void ReportVisibility()
    {
        foreach (var renderer in Renderer.Active)
            if (renderer.TakeVisibilityChange()) Changed.Add(renderer);
        foreach (var renderer in Changed) renderer.ReportVisibility();
        Changed.Clear();
    }
}
