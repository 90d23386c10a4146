namespace Quintar.Loop;

/// <summary>Lets a tool time the ticks, since the game itself reads no wall clock.</summary>
internal interface ITickProbe
{
    void BeginTick();
    void EndTick();
}
