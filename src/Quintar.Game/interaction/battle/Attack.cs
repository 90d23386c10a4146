/*
 * Holds the attack definitions authored on an object and hands them out by name. A lookup writes
 * the owning object into the definition before returning it, so the caller gets the settings and
 * the attacker together.
 */
using Quintar.Audio;
using Quintar.MiniGames;

namespace Quintar.Interaction;

/// <summary>The attacks of a character or a set piece, by name.</summary>
public sealed class Attack : Behaviour
{
    [Authored] internal StringAttackDataDictionary attacksDictionary = [];

    /// <summary>The stored definition itself, so a change to it lasts.</summary>
    public AttackData GetAttackData(string attackName)
    {
        // The dictionary key decides; attackName inside the definition is not consulted.
        if (!attacksDictionary.TryGetValue(attackName, out var attack))
            throw new KeyNotFoundException($"'{Object.Name}' has no attack named '{attackName}'.");
        attack.attacker = Object;
        return attack;
    }

    public sealed class AttackData
    {
        /// <summary>
        /// Not authored: GetAttackData fills it, so a definition read straight from the dictionary
        /// may still have null here.
        /// </summary>
        public SceneObject attacker = null!;
        [Authored] public string attackName = "";
        [Authored] public float radius;
        [Authored] public bool isRectangleDetection;
        [Authored] public Vector3 rectangleSize;
        [Authored] public int attackDelay, attackDuration, endDelay, attackBanDelay;
        [Authored] public Vector2 offset;
        [Authored] public LayerMask layer;
        [Authored] public HitType hitType;
        [Authored] public SoundDefinition? soundDefinition;
    }

    public sealed class StringAttackDataDictionary : SerializableDictionary2<string, AttackData>;
}
