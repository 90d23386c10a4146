/*
 * Times a flag by a character's state, and passes on and watches the main character's tag.
 * SetGameObjectAsMainCharacter does not write tags itself but adds change records to the game
 * loop. CheckMainCharacterChanged learns of changes through a callback on the object it watches,
 * and keeps the news until its next check.
 */
using Quintar.Audio;
using Quintar.Engine.Audio;
using Quintar.Graphs;
using Quintar.World;

namespace Quintar.Tasks;

/// <summary>Keeps a flag up while a state lasts, and for <c>delay</c> - 1 updates after it. It runs until it is stopped.</summary>
public sealed class CheckIfStateWasActiveWithDelay : ActionTask
{
    public BBParameter1<CharacterState> currentCharacterState = new();
    public CharacterState targetedState;
    public BBParameter1<int> delay = new();
    public BBParameter1<bool> outBool = new();
    int currentChrono;

    protected override void OnUpdate(GameLoop gameLoop)
    {
        // With a delay of 3, the first two updates after the state count to 1 and 2 and keep the
        // flag up, and the third reaches 3 and lowers it. The delay has to be at least 1, as 0 >=
        // 0 would lower the flag even during the state.
        if (currentCharacterState.value == targetedState) (outBool.value, currentChrono) = (true, 0);
        else if (outBool.value) currentChrono++;
        if (currentChrono >= delay.value) outBool.value = false;
    }
}

/// <summary>Moves the main character's tag to the target. It fails in a level without tags.</summary>
public sealed class SetGameObjectAsMainCharacter : ActionTask
{
    public BBParameter1<SceneObject> target = new();
    readonly List<SceneObject> _cacheGameObjects = [];

    protected override void OnExecute(GameLoop gameLoop)
    {
        if (gameLoop.GetData<TagBuffer>(out var tags)) MoveTag(gameLoop, tags);
        EndAction(tags is not null, gameLoop);
        // The listener is told of the target whether or not the level has tags, as this does not
        // depend on the result above.
        ServiceProvider.GetService<AudioListener>().OrNull()?.Get<VqAudioListener>()?.SetMainCharacter(target.value);
    }

    void MoveTag(GameLoop gameLoop, TagBuffer tags)
    {
        Enum[] main = [FeatureTag.MAIN_CHARACTER];
        tags.GetAllGameObjectsWithTagType(FeatureTag.MAIN_CHARACTER, _cacheGameObjects);
        // The target is left out, or it would get a record that removes the tag beside the one
        // below that grants it. Except takes away this one tag and keeps the others.
        foreach (var former in _cacheGameObjects.Where(former => former != target.value))
            gameLoop.AddData(new ChangeGameObjectTagData(former, [.. former.Get<GameObjectTag>()!.gameObjectTypes.Except(main)]));
        _cacheGameObjects.Clear();
        if (target.value.Get<GameObjectTag>() is { } tag)
            gameLoop.AddData(new ChangeGameObjectTagData(target.value, [.. tag.gameObjectTypes.Union(main)]));
    }
}

/// <summary>True once after each change to the main character's tags. Its output names whoever is the main character now.</summary>
public sealed class CheckMainCharacterChanged : ConditionTask, IInitializable
{
    public BBParameter1<SceneObject> outMainCharacter = new();
    SceneObject? lastMainCharacter;
    TagBuffer tagBuffer = null!;
    YieldReturn yieldReturn;

    public void Initialize(GameLoop gameLoop)
    {
        tagBuffer = gameLoop.Tags();
        Watch();
    }

    protected override bool OnCheck(GameLoop gameLoop) => yieldReturn.Check();

    /// <summary>
    /// Moves the callback to the first object that has the tag now. The removal must come first,
    /// because the lookup overwrites lastMainCharacter, the only reference here to the object that
    /// still carries the callback.
    /// </summary>
    void Watch()
    {
        if (lastMainCharacter is not null) tagBuffer.RemoveChangeCallBack(lastMainCharacter, OnTagsChanged);
        if (tagBuffer.GetFirstGameObjectWithTagType(FeatureTag.MAIN_CHARACTER, out lastMainCharacter))
            tagBuffer.AddChangeCallBack(lastMainCharacter, OnTagsChanged);
        outMainCharacter.value = lastMainCharacter!;
    }

    void OnTagsChanged(GameLoop gameLoop)
    {
        // The output is renewed in the callback itself, so it can name the new main character
        // before a check has returned true.
        Watch();
        yieldReturn.SetValue(true);
    }
}
