namespace Quintar.Engine.Rendering;

/// <summary>The last stage of a frame: every camera's view, then the overlays, become one draw list. It runs headless too.</summary>
public static class Drawing
{
    static readonly Painter Painter = new();
    static readonly SortedView View = new();
    static readonly List<Renderer> Changed = [];

    static Drawing() => ProcessState.OnReset(Frame.Clear);

    /// <summary>The picture of the last frame.</summary>
    public static DrawList Frame { get; } = new();

    internal static void DrawFrame()
    {
        Frame.Clear();
        var cameras = Camera.InDrawingOrder();
        for (var i = 0; i < cameras.Count; i++) Draw(cameras[i]);
        Overlays.Draw(Frame, Painter);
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

    // The callbacks may enable and disable renderers, so they run only once the list has been walked.
    static void ReportVisibility()
    {
        foreach (var renderer in Renderer.Active)
            if (renderer.TakeVisibilityChange()) Changed.Add(renderer);
        foreach (var renderer in Changed) renderer.ReportVisibility();
        Changed.Clear();
    }
}
