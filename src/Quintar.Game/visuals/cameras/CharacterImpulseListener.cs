/*
 * Adds a shake to this transform when a shot is ready and takes it off again in the next OnFrame,
 * so that shakes do not pile up. The two stored impulse values link these steps. OnFrame also
 * waits for the game loop and its TagBuffer, then gathers the character tags and watches them for
 * changes. CheckTag picks the transform at whose position impulses are felt.
 */
using Quintar.Engine.Cameras;
using Quintar.Interaction;
using Quintar.World;

namespace Quintar.Visuals;

/// <summary>
/// Shakes the camera with what the main character feels, wherever the camera itself is. Each frame's shake is undone in the next.
/// </summary>
public sealed class CharacterImpulseListener : Behaviour, IInitializable, IShotListener
{
    [Authored] public int channelMask = 1;
    [Authored] public float gain = 1f;
    [Authored] public bool planarDistance;
    [Authored] public bool inLocalSpace = true;
    [Authored] public ImpulseReaction reaction = new();

    readonly List<CharacterPresetListener> characters = [];
    readonly List<GameObjectTag> _mainCharacters = [];
    Vector3 impulsePosLastFrame;
    Quaternion impulseRotLastFrame = Quaternion.Identity;
    Transform? _mainCharacterTransform;
    GameLoop? _gameLoop;
    bool _hasSetupCallbacks;

    public void Initialize(GameLoop gameLoop) => _gameLoop = gameLoop;

    public void OnShotReady()
    {
        // Setup implies that _gameLoop is set, which CheckTag below relies on.
        if (!_hasSetupCallbacks) return;
        if (_mainCharacterTransform.Exists()) Shake(_mainCharacterTransform.Position);
        else CheckTag(_gameLoop!);
    }

    protected override void OnEnabled() => ForgetShake();

    protected override void OnFrame()
    {
        if (!_hasSetupCallbacks && _gameLoop is not null && _gameLoop.GetData<TagBuffer>(out var tags)) WatchCharacters(_gameLoop, tags);
        // Shake multiplied its turn on the right, so the inverse goes on the right too: (R * S) *
        // S⁻¹ = R.
        Transform.SetPose(Transform.Position - impulsePosLastFrame, Transform.Rotation * impulseRotLastFrame.Inverse);
        ForgetShake();
    }

    void ForgetShake() => (impulsePosLastFrame, impulseRotLastFrame) = (Vector3.Zero, Quaternion.Identity);

    void Shake(Vector3 heardAt)
    {
        var felt = Impulses.TryGetAt(heardAt, planarDistance, channelMask, out var offset, out var turn);
        var trembles = reaction.TryGet(Time.Delta, offset, out var tremor, out var tremorTurn);
        // The reaction is asked even when no impulse is felt, because it can tremble by itself.
        if (!felt && !trembles) return;
        // Gain scales the impulse but not the tremor: 0.2 with gain 2 and tremor 0.1 gives 0.5.
        offset = offset * gain + tremor;
        impulsePosLastFrame = inLocalSpace ? Transform.Rotation * offset : offset;
        // Unclamped, so that a gain of 2 makes a turn of 10 degrees into 20.
        impulseRotLastFrame = Quaternion.SlerpUnclamped(Quaternion.Identity, turn, gain) * tremorTurn;
        Transform.SetPose(Transform.Position + impulsePosLastFrame, Transform.Rotation * impulseRotLastFrame);
    }

    void WatchCharacters(GameLoop gameLoop, TagBuffer tags)
    {
        GatherCharacters();
        foreach (var character in _mainCharacters) tags.AddChangeCallBack(character.Object, CheckTag);
        CheckTag(gameLoop);
        _hasSetupCallbacks = true;
    }

    void GatherCharacters()
    {
        characters.Clear();
        _mainCharacters.Clear();
        GameObjectExtensions.FindObjectsOfTypeAll(characters);
        foreach (var character in characters)
        {
            if (character.TryGet<GameObjectTag>(out var tag) && !_mainCharacters.Contains(tag)) _mainCharacters.Add(tag);
        }
    }

    void CheckTag(GameLoop gameLoop)
    {
        // A destroyed tag ends the search too, and OrNull turns it into null, so the list is
        // gathered anew. The next check then searches the new list.
        if (_mainCharacters.Find(static tag => tag.IsDestroyed || tag.HasTag(FeatureTag.MAIN_CHARACTER)).OrNull() is { } main)
        {
            _mainCharacterTransform = main.Transform;
        }
        else GatherCharacters();
    }
}
