using Quintar.World;

namespace Quintar.Content;

/// <summary>A person that the player can drive.</summary>
static class Hero
{
    /// <summary>What every hero can do, in the order in which a tap tries them. A level may put more before these.</summary>
    public static IEnumerable<Ability> Everyday =>
    [
        .. Handling.Abilities,
        Fenk.Petting,
    ];

    /// <param name="driven">Whether the player has this one at the start.</param>
    public static SceneObject Add(Level level, Outfit who, IEnumerable<Ability> abilities, bool driven = true)
    {
        var able = abilities.ToList();
        var hero = Characters.Person(level.Library, level.Root, who, depth: Characters.HeroDepth).Walks(halfWidth: 0.35f, passes: Characters.HeroPasses).Lands().Climbs(reach: 0.6f).EntersZones()
            .InPlayOnly()
            .Tagged(who.Name, driven ? [FeatureTag.MAIN_CHARACTER] : [])
            .Run(HeroScript.For($"{who.Name} in {level.Package.Name}", able));
        Controls.Drive(hero);
        foreach (var ability in able)
        {
            if (ability.Meanwhile is { } watch) hero.Run(new Script($"Watch for {ability.Name}", Behave.Repeat(watch())));
            ability.Equip?.Invoke(level, hero);
        }
        return hero;
    }
}
