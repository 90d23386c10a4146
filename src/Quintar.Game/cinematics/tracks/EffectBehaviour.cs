using Quintar.Engine.Timeline;

namespace Quintar.Cinematics;

/// <summary>A clip behaviour that starts something at its first frame. It does so once a graph, unless it arms itself again.</summary>
public abstract class EffectBehaviour : ClipBehaviour
{
    protected bool firstFramePassed;

    GameLoop? gameLoop;
    int? id;

    protected bool IsNearlyOver => Progress > 0.99f;

    protected override void OnFrame(in ClipFrame frame)
    {
        if (firstFramePassed) return;
        firstFramePassed = true;
        OnFirstFrame();
    }

    protected abstract void OnFirstFrame();

    /// <summary>Pushes a record, which lasts until <see cref="Release"/>.</summary>
    protected void Push<T>(T record, bool immediately = false) where T : IData
    {
        gameLoop = ServiceProvider.GetService<GameLoop>();
        id = immediately ? gameLoop?.AddDataImmediate(record) : gameLoop?.AddData(record);
    }

    protected void Release()
    {
        if (id is { } held) gameLoop!.StopProcessing(held);
        id = null;
    }
}
