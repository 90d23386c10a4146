using Quintar.Engine.Physics;
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Visuals;

/// <summary>Shows a group's scenery untinted, at once and until the next request.</summary>
public sealed class ForceFadeGroup : OneShotRecordAction<FadeGroupChangeWithColorData>
{
    public string fadeGroupID = "";
    public float fadeVelocity = 1f;

    protected override FadeGroupChangeWithColorData MakeRecord(GameLoop gameLoop) =>
        new(fadeGroupID, fadeVelocity, lerpValue: 1f, Color.White);
}

/// <summary>Switches the first zone of a fade group on or off.</summary>
public sealed class SetActiveFadeGroup : InstantAction
{
    public BBParameter1<string> fadeGroupID = new();
    public BBParameter1<bool> isActive = new();

    protected override string info => $"{(isActive.value ? "Enable" : "Disable")} FadeGroup \"{fadeGroupID.value}\"";

    protected override void Perform(GameLoop gameLoop) =>
        Scenes.FindAll<FadeGroupZone>().Find(zone => zone.fadeGroupID == fadeGroupID.value)?.Get<Collider>()?.Enabled = isActive.value;
}
