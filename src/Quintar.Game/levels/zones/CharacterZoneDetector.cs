using Quintar.Engine.Physics;
using Quintar.World;

namespace Quintar.Levels;

/// <summary>The part of a character that zones notice. It sits on a child of the character's tagged object.</summary>
public sealed class CharacterZoneDetector : Behaviour
{
    [Authored] internal LayerMask layerMask;
    [Authored] internal Collider collider2D = null!;

    GameObjectTag? gameObjectTag;

    /// <summary>Only the main character and those who follow count.</summary>
    public bool TakesPart => Object.ActiveInHierarchy && gameObjectTag is not null
        && (gameObjectTag.HasTag(FeatureTag.MAIN_CHARACTER) || gameObjectTag.HasTag(FeatureTag.NPCFOLLOW));

    protected override void OnCreated() => gameObjectTag = Transform.Parent?.Get<GameObjectTag>();
}
