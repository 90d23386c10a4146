namespace Quintar.World;

/// <summary>The world model of a level, for code that cannot do without it.</summary>
public static class WorldAccess
{
    public static WorldStatesBuffer WorldStates(this GameLoop gameLoop) => Require<WorldStatesBuffer>(gameLoop, nameof(StateSystem));
    public static TagBuffer Tags(this GameLoop gameLoop) => Require<TagBuffer>(gameLoop, nameof(GameObjectTagSystem));

    static T Require<T>(GameLoop gameLoop, string provider) where T : class =>
        gameLoop.GetData<T>(out var data) ? data! : throw new InvalidOperationException($"This level has no {provider}.");
}
