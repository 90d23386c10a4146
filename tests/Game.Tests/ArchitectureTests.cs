/*
 * Fails if the assembly that declares Host directly references one named like the game, SDL or
 * OpenGL.
 */
namespace Quintar.Tests;

public sealed class ArchitectureTests
{
    [Fact]
    public void The_engine_knows_no_game_and_no_window() => Assert.DoesNotContain(
        typeof(Host).Assembly.GetReferencedAssemblies(),
        reference => reference.Name!.StartsWith("Quintar") || reference.Name.Contains("SDL") || reference.Name.Contains("OpenGL"));
}
