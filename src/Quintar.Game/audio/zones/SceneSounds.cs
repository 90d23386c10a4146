using Quintar.Levels;
using Quintar.Visuals;

namespace Quintar.Audio;

/// <summary>Plays a sound where it stands when it is entered.</summary>
public sealed class JingleBoxZone : BoxZone
{
    [Authored] internal SoundDefinition soundDefinition = null!;
    [Authored] internal bool oneTime;

    bool _triggered;

    public override void OnEnter(GameLoop gameLoop, SceneObject entering)
    {
        if (oneTime && _triggered) return;
        _triggered = true;
        gameLoop.AddData(
            new PositionSoundData { soundDefinition = soundDefinition, position = Transform.Position, sceneName = Object.Scene.Name });
    }

    public override void OnExit(GameLoop gameLoop, SceneObject? leaving) { }
    public override void OnStay(GameLoop gameLoop, List<SceneObject> inside) { }
}

/// <summary>Keeps the echo on its object to the world layer that it is in.</summary>
public sealed class ReverbZone2D : Behaviour, IInitializable
{
    public void Initialize(GameLoop gameLoop) => gameLoop.AddData(new AddReverbZoneData(Object));
}

/// <summary>The sound that a kind of action makes within a zone, such as a step on planks.</summary>
public sealed class AudioZoneOverride : ZoneEffectOverrideComponent<SoundDefinition>;

/// <summary>The mode tag of objects that make sound.</summary>
public sealed class GameLoopModeTag_Audio : GameLoopModeTag;
