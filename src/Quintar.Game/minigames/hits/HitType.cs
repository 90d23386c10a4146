/*
 * Each type is its own bit, so one value can combine several.
 */
namespace Quintar.MiniGames;

[Flags]
public enum HitType { Default = 1, Explosion = 2, LifeSaver = 4, Shoot = 8, LightHit = 16, GAS = 32 }
