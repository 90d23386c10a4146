using Quintar.Engine.Rendering;
using Quintar.Interaction;

namespace Quintar.MiniGames;

// For tools that show a pattern without a running level, and so without pools.
public partial class FlightPattern
{
    [Authored] internal SpriteRenderer? originSprite, destinationSprite, translationSprite, exitSprite;
    [Authored] internal SpriteRenderer?[] destinationSprites = [];

    Flight_DebugObject? currentDebugObject, previousObject;

    /// <summary>Borrows a preview object: the one it had last if it can, else a free one of the type, else any.</summary>
    public Flight_DebugObject GetCurrentDebugObject(Flight_DebugObject.ObjectType objectType)
    {
        var chosen = currentDebugObject ??= Borrow(objectType);
        chosen.Object.SetActive(true);
        return chosen;
    }

    /// <summary>Finds the marker under each point.</summary>
    public virtual void OnValidate()
    {
        (originSprite, destinationSprite) = (MarkerOf(origin), MarkerOf(destination));
        (translationSprite, exitSprite) = (MarkerOf(translationEnd), MarkerOf(exit));
        destinationSprites = Array.ConvertAll(destinations, MarkerOf);
    }

    protected static SpriteRenderer? MarkerOf(Transform? point) => point?.GetInChildren<SpriteRenderer>();

    Flight_DebugObject Borrow(Flight_DebugObject.ObjectType objectType)
    {
        bool Fits(Flight_DebugObject? each) => each.Exists() && each.available && each.objectType == objectType;

        var all = Scenes.FindAll<Flight_DebugObject>(includeInactive: true);
        if ((Fits(previousObject) ? previousObject : all.Find(Fits)) is not { } free)
        {
            return all.FirstOrDefault() ?? throw new InvalidOperationException($"There is no preview object for '{Object.Name}'.");
        }

        free.available = false;
        return previousObject = free;
    }

    void ReleaseDebugObject()
    {
        currentDebugObject?.available = true;
        currentDebugObject?.Object.SetActive(false);
        currentDebugObject = null;
    }
}

/// <summary>Shows the reach of a pattern's attack by the size of its own object.</summary>
public sealed class PlaneShootPreviewTool : Behaviour
{
    [Authored] internal Attack attack = null!;

    public void OnValidate()
    {
        var width = 2f * attack.GetAttackData(FlightPattern.AttackName).radius;
        Transform.LocalScale = new(width, width, 0.1f);
    }
}
