using Quintar.Engine.Particles;

namespace Quintar.Loop;

/// <summary>Pushes its records once for each burst of an emitter: when it has particles after having had none.</summary>
public sealed class GameLoopParticleBurst : Behaviour, IInitializable, IDecisional
{
    [Authored] internal ParticleEmitter particleSystem = null!;
    [Authored] internal int frameRate = 5;
    [Authored] internal List<IData> _dataToAdd = [];

    List<int> _dataTypeIDs = [];
    bool launched;

    public void Initialize(GameLoop gameLoop) => _dataTypeIDs = _dataToAdd.ConvertAll(record => gameLoop.GetTypeIndex(record.GetType()));

    public int TakeDecision(GameLoop gameLoop)
    {
        var isShowing = particleSystem.ParticleCount > 0;
        if (isShowing && !launched)
        {
            for (var i = 0; i < _dataToAdd.Count; i++) gameLoop.AddData(_dataToAdd[i], _dataTypeIDs[i]);
        }
        launched = isShowing;
        return frameRate;
    }
}
