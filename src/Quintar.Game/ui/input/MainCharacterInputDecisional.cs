/*
 * Wakes or sleeps two input handlers by whether the target carries the main-character tag. The
 * check runs once at initialization and again from the callback registered for the target's tags,
 * so nothing here polls.
 */
using Quintar.World;

namespace Quintar.UI;

/// <summary>Keeps a character's input handlers awake only while it is the main character.</summary>
public sealed class MainCharacterInputDecisional : Behaviour, IInitializable
{
    [Authored] internal GameObjectTag target = null!;
    [Authored] internal StandardInputHandlerDecisional standardInputHandlerDecisional = null!;
    [Authored] internal CircularInputHandlerDecisional circularInputHandlerDecisional = null!;

    public void Initialize(GameLoop gameLoop)
    {
        if (gameLoop.GetData<TagBuffer>(out var tags)) tags.AddChangeCallBack(target.Object, CheckTag);
        // Runs even when there is no tag buffer, so the handlers start out matching the tag before
        // any change is reported.
        CheckTag(gameLoop);
    }

    public void CheckTag(GameLoop gameLoop)
    {
        foreach (var handler in (ReadOnlySpan<InputHandler>)[standardInputHandlerDecisional, circularInputHandlerDecisional])
        {
            if (target.HasTag(FeatureTag.MAIN_CHARACTER)) gameLoop.ForceWakeUp(handler);
            else gameLoop.SleepForever(handler);
        }
    }
}
