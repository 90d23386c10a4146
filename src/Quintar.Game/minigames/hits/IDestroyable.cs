namespace Quintar.MiniGames;

/// <summary>A component that reacts when a hit destroys its object.</summary>
public interface IDestroyable
{
    void Destroy(GameLoop gameLoop);
}

/// <summary>A system that is told, every tick, what the hits destroyed.</summary>
public interface IDestroyableHandler
{
    void HandleDestroy(List<IDestroyable> destroyed);
}
