/*
 * Turns the FiringState in the object's state buffer into a CharacterState for each soldier,
 * flickering lights and running particles. Initialize gathers soldiers and emitters, subscribes to
 * the state and queues what the soldiers should do for the current value. Later changes arrive in
 * OnChangeState, where lights and particles react at once, while the soldiers' state waits in a
 * field until TakeDecision sends it. OnDestroyed ends the subscription.
 */
using System.Collections;
using Quintar.Engine.Particles;
using Quintar.World;

namespace Quintar.Interaction;

/// <summary>Shows a firing zone's <see cref="FiringState"/> in its soldiers, its flickering lights and its particles.</summary>
public sealed class FiringZoneAssetLink : Behaviour, IInitializable, IDecisional, StateBuffer.IStateChangeCallback
{
    [Authored] internal float lightFlickerDuration = 0.25f, lightFlickerInterval = 0.25f;
    [Authored] internal CharacterState idleNPCsState, aimingNPCsState, firingNPCsState, reloadingNPCsState;
    [Authored] internal Transform lightsParent = null!;

    /// <summary>Its children are the soldiers.</summary>
    [Authored] internal Transform charactersParent = null!;

    /// <summary>Its children carry the emitters. When it lies in another scene, it is found by its tag's name.</summary>
    [Authored] internal Transform? particlesParent;

    [Authored] internal string particlesParentTag = "";

    readonly int _firingStateHash = StateBuffer.GetHash(typeof(FiringState));
    readonly int _characterStateHash = StateBuffer.GetHash(typeof(CharacterState));
    List<SceneObject> _characters = [];
    List<ParticleEmitter> _particles = [];
    int _stateDataHash;
    StateBuffer? _stateBuffer;
    CommandBuffer _commandBuffer = null!;
    Routine? flicker;
    CharacterState? _nextNPCsState;

    public void Initialize(GameLoop gameLoop)
    {
        // Gathered once, so a soldier put under the parent later receives no states.
        _characters = [.. charactersParent.Children.Select(child => child.Object)];
        particlesParent ??= gameLoop.Tags().GetFirstGameObjectTagWithName(particlesParentTag)?.Transform;
        // Without a particles parent the list is empty, and children without an emitter are left
        // out, so particles are optional.
        _particles = [.. (particlesParent?.Children ?? []).Select(child => child.Get<ParticleEmitter>()).OfType<ParticleEmitter>()];
        (_stateDataHash, _commandBuffer) = (gameLoop.GetTypeIndex<StateData>(), gameLoop.GetCommandBuffer(this)!);

        _stateBuffer = gameLoop.WorldStates().GetStateBuffer(Object);
        _stateBuffer.AddOnChangeCallback(_firingStateHash, this);
        _stateBuffer.GetState(_firingStateHash, out FiringState current);
        SetCharactersState(SoldiersIn(current));
        SetDefaultState();
    }

    public void OnChangeState(GameLoop gameLoop, Enum newState)
    {
        SetCharactersState(SoldiersIn((FiringState)newState));
        if (newState is FiringState.Firing) OpenFire();
        // States other than Firing and Reloading touch only the soldiers; running effects go on
        // through them.
        if (newState is FiringState.Reloading) SetDefaultState();
    }

    public int TakeDecision(GameLoop gameLoop)
    {
        // A reset ends the effects but leaves a queued soldiers' state alone, which is still sent
        // below.
        if (_commandBuffer.Contains<ResetCommand>()) SetDefaultState();
        if (_nextNPCsState is not { } state) return 0;
        foreach (var soldier in _characters)
            gameLoop.AddData(new StateData(soldier, EnumBox.Of(state), _characterStateHash), _stateDataHash);
        // Emptied after sending, so that each change goes out once and not at every decision.
        _nextNPCsState = null;
        return 0;
    }

    /// <summary>It is sent at the next decision, so of two in one tick only the last counts.</summary>
    public void SetCharactersState(CharacterState state) => _nextNPCsState = state;

    /// <summary>Lights out, particles stopped.</summary>
    public void SetDefaultState()
    {
        StopRoutine(flicker);
        // Forgotten so that the next OpenFire starts a new routine, whatever IsDone says of a
        // stopped one.
        flicker = null;
        lightsParent.Object.SetActive(false);
        foreach (var emitter in _particles) emitter.Stop();
    }

    /// <summary>
    /// The buffer is still null if the object goes before Initialize has run.
    /// </summary>
    protected override void OnDestroyed() => _stateBuffer?.RemoveOnChangeCallback(_firingStateHash, this);

    CharacterState SoldiersIn(FiringState state) => state switch
    {
        FiringState.Aiming => aimingNPCsState,
        FiringState.Firing => firingNPCsState,
        FiringState.Reloading => reloadingNPCsState,
        _ => idleNPCsState,
    };

    void OpenFire()
    {
        // A flicker that still runs is kept, since two would switch the same lights against each
        // other.
        if (flicker is not { IsDone: false } && Object.ActiveInHierarchy) flicker = StartRoutine(Flicker());
        foreach (var emitter in _particles) emitter.Play();
    }

    IEnumerator Flicker()
    {
        // Runs until SetDefaultState stops it, which then also turns the lights off because the
        // stop may fall in the lit half. With the default times a cycle takes 0.5 seconds, half of
        // it lit.
        while (true)
        {
            lightsParent.Object.SetActive(true);
            yield return Until.Seconds(lightFlickerDuration);
            lightsParent.Object.SetActive(false);
            yield return Until.Seconds(lightFlickerInterval);
        }
    }
}
