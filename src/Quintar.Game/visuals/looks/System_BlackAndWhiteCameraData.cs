/*
 * Holds the live records by id and switches the view only at the edges: on when the first arrives,
 * off when the last is removed. Switch also enables or disables the outline cameras it finds, even
 * when there is no main camera.
 */
using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

/// <summary>Keeps the companion's view on while any record asks for it.</summary>
internal sealed class System_BlackAndWhiteCameraData : AbstractProcessingSystem1<BlackAndWhiteCameraData>
{
    readonly Dictionary<int, BlackAndWhiteCameraData> _data = [];

    public bool IsOn => _data.Count > 0;

    public override void ProcessData(GameLoop gameLoop, List<(int id, BlackAndWhiteCameraData data)> data)
    {
        // Tested before the records are stored, or the first would never switch the view on. Of
        // several arriving together, the last sets the speed.
        if (!IsOn && data is [.., var last]) Switch(true, last.data.fadeVelocity);
        foreach (var (id, record) in data) _data[id] = record;
    }

    public override void StopProcessing(GameLoop gameLoop, int dataID)
    {
        if (_data.Remove(dataID, out var record) && !IsOn) Switch(false, record.fadeVelocity);
    }

    static void Switch(bool on, float fadeVelocity)
    {
        var look = Camera.Main?.Get<BlackAndWhiteCamera>();
        if (on) look?.Active(fadeVelocity);
        else look?.Inactive(fadeVelocity);
        foreach (var outline in GameObjectExtensions.FindObjectsOfTypeAllList<CameraOutline>()) outline.Enabled = on;
    }
}
