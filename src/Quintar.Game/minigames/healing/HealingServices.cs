using Quintar.Audio;
using Quintar.Engine.UI;

namespace Quintar.MiniGames;

/// <summary>
/// What the parts of medical care all ask of the level: sounds, pooled pieces of screen, and the interface out of the way.
/// </summary>
static class HealingServices
{
    public const int NoSound = -1;

    public static Canvas? InGameCanvas => TaggedCanvas("Canvas_IngameUI");
    public static Canvas? InputsCanvas => TaggedCanvas("Canvas_Inputs");

    public static void PlayAt(this GameLoop gameLoop, SceneMember place, SoundDefinition? sound, string? soundID = null) =>
        gameLoop.AddData(new PositionSoundData { soundDefinition = sound, position = place.Transform.Position, soundID = soundID });

    /// <summary>Starts a loop that is heard from nowhere in particular, unless the id already holds one.</summary>
    public static void StartLoop(this GameLoop gameLoop, SoundDefinition? sound, ref int id)
    {
        if (id == NoSound) id = gameLoop.AddData(new SoundData { soundDefinition = sound, loop = true, soundID = sound?.Name });
    }

    public static void StopLoop(this GameLoop gameLoop, ref int id)
    {
        if (id != NoSound) gameLoop.StopProcessing(id);
        id = NoSound;
    }

    /// <summary>Takes an instance of a template out of the pool and hangs it in a canvas.</summary>
    public static T TakeOnto<T>(this GameLoop gameLoop, Transform parent, T template, Vector2 at, Action<SceneObject> onActive)
        where T : Component
    {
        var instance = gameLoop.GetGameObjectByPrefabName(template.Name, (taken, _) => onActive(taken))
            ?? throw new InvalidOperationException($"The level has no pool of {template.Name}.");
        instance.Transform.SetParent(parent, false);
        instance.Transform.LocalScale = Vector3.One;
        UIRect.Of(instance).AnchoredPosition = at;
        return instance.Get<T>()!;
    }

    static Canvas? TaggedCanvas(string tag) => Scenes.FindTagged(tag) is [var first, ..] ? first.Get<Canvas>() : null;
}
