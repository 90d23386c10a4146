using System.Collections;
using Quintar.Engine.Particles;
using Quintar.Engine.Timeline;
using Quintar.Visuals;

namespace Quintar.Cinematics;

/// <summary>Plays pooled effects that follow the bound transform.</summary>
public sealed class PlayVFXTrack : Track<Transform>;

public sealed class PlayVFXAsset : Clip
{
    [Authored] internal SceneObject vfxToPlay = null!;
    [Authored] internal Vector3 offset;

    /// <summary>It is left to die away by itself after the clip.</summary>
    [Authored] internal bool persistentVFX;

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new PlayVFXBehaviour(this);
}

public sealed class PlayVFXBehaviour(PlayVFXAsset clip) : EffectBehaviour
{
    protected override void OnFirstFrame() => Push(new FollowParticleData(clip.vfxToPlay, Bound<Transform>()!, clip.offset));

    protected override void OnPause(in ClipFrame frame)
    {
        firstFramePassed = false;
        if (!clip.persistentVFX) Release();
    }
}

/// <summary>Plays an emitter that belongs to the cutscene.</summary>
public sealed class PlayVFX_RTCTrack : Track<ParticleEmitter>;

public sealed class PlayVFX_RTCAsset : Clip
{
    /// <summary>It goes on emitting after the clip.</summary>
    [Authored] internal bool persistentVFX;

    /// <summary>It leaves the cutscene, to play on into the game, and is destroyed when it has died away.</summary>
    [Authored] internal bool gameplayBridge;

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new PlayVFX_RTCBehaviour(this);
}

public sealed class PlayVFX_RTCBehaviour(PlayVFX_RTCAsset clip) : EffectBehaviour
{
    protected override void OnFirstFrame()
    {
        if (Bound<ParticleEmitter>() is not { } emitter) return;
        emitter.Play();
        if (!clip.gameplayBridge) return;
        emitter.Transform.SetParent(null);
        emitter.StartRoutine(DestroyWhenSpent(emitter));
    }

    protected override void OnPause(in ClipFrame frame)
    {
        firstFramePassed = false;
        if (!clip.persistentVFX && !clip.gameplayBridge) Bound<ParticleEmitter>()?.Stop();
    }

    static IEnumerator DestroyWhenSpent(ParticleEmitter emitter)
    {
        var family = emitter.GetAllInChildren<ParticleEmitter>();
        while (family.Exists(static each => each.IsAlive)) yield return null;
        emitter.Object.Destroy();
    }
}
