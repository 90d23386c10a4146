using Quintar.Visuals;

namespace Quintar.Authoring;

/// <summary>Lights, which the game knows as fade groups, and the scenery that they colour.</summary>
public static class FadeGroupBuilding
{
    /// <summary>Lets the lights of its scene colour what is on and below an object.</summary>
    public static FadeGroupElement AsScenery(this SceneMember member)
    {
        // Numbered, so that compiling the same content twice gives the same files.
        var number = member.Object.Scene.FindAll<FadeGroupElement>(includeInactive: true).Count + 1;
        return member.Get<FadeGroupElement>() ?? member.Object.Add(new FadeGroupElement { _guid = new Guid(number, 0, 0, new byte[8]) });
    }

    /// <summary>A light that multiplies all of a scene's scenery by a colour. The scene starts in its first.</summary>
    public static FadeGroup Light(this Scene scene, string name, Color color)
    {
        var group = scene.Place($"Light {name}").Add(new FadeGroup { FadeGroupName = name });
        group.elementCategoriesInfo[0].color = color;
        return group;
    }

    /// <summary>Gives some things another colour in this light. With an alpha of 0 they fade away.</summary>
    public static FadeGroup Except(this FadeGroup group, Color color, params IEnumerable<SceneMember> things)
    {
        group.elementCategoriesInfo.Add(new()
        {
            name = color.ToHex(alpha: true),
            color = color,
            elementInfos =
                [.. things.Select(thing => new ElementInfo { guid = thing.AsScenery().Guid, sceneName = thing.Object.Scene.Name })],
        });
        return group;
    }

    /// <summary>Makes an object a box in which a light holds, and takes so many seconds to come.</summary>
    public static FadeGroupZone LitBy(this SceneObject owner, string light, Vector2 size, float seconds = 0.8f) =>
        owner.Boxed(new FadeGroupZone { fadeGroupID = light, fadeVelocity = 2f / seconds }, size);
}
