using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Interaction;

/// <summary>
/// Of the candidates, in their order, the first that a push up or down could take: an available end of a ladder on the character's
/// own terrain, or an available gate. Empty when there is none. Which way the push must go is for the character to ask.
/// </summary>
public sealed class GetFirstPassage : InstantAction
{
    public BBParameter1<List<Interactable>> candidates = new();
    public BBParameter1<SplineTerrain> playerTerrain = new();
    public BBParameter1<Interactable> outPassage = new();

    protected override void Perform(GameLoop gameLoop)
    {
        outPassage.value = null!;
        foreach (var candidate in candidates.value)
        {
            if (candidate.isAvailable && (candidate is LadderAccess access ? access.Terrain == playerTerrain.value : candidate is Gate))
            {
                outPassage.value = candidate;
                return;
            }
        }
    }
}
