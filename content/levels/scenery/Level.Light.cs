using Quintar.Levels;
using Quintar.Tasks;
using Quintar.Visuals;

namespace Quintar.Content;

/// <summary>A building that can be walked into. Both halves have their origin in the middle of its floor.</summary>
/// <param name="Inside">Behind the people and their props: the back wall and the furniture.</param>
/// <param name="Front">Before the people: it fades away while the hero is in.</param>
sealed record Room(SceneObject Inside, SceneObject Front);

sealed partial class Level
{
    const string OpenAir = "Open air";
    const float ShadowOpacity = 0.45f, PersonWidth = 0.6f;

    static readonly Color Shade = Color.Hex("#8c90b8"), Lamplit = Color.Hex("#fff0d8");

    readonly OrderedDictionary<string, (Color Color, List<(Color Color, SceneMember Thing)> Exceptions)> lights = [];

    /// <summary>A light that multiplies the landscape of every scene by a colour, and some things by their own. See <c>LitBy</c>.</summary>
    public string Light(string name, Color color, params (Color Color, SceneMember Thing)[] exceptions)
    {
        if (lights.Count == 0)
        {
            // Held for good, so that there is a light to go back to on leaving any other.
            lights.Add(OpenAir, (Color.White, []));
            Direct(OpenAir, new AddDataAction<FadeGroupChangeData> { data = new FadeGroupChangeData(OpenAir, 2.5f, priority: -1) });
        }
        lights.Add(name, (color, [.. exceptions]));
        return name;
    }

    /// <summary>A building on the ground. Going in lights it by its lamps, fades its front, and puts the landscape in shade.</summary>
    /// <param name="floor">The middle of its floor. Its depth is that of the people.</param>
    /// <param name="parent">For one in another scene.</param>
    public Room Interior(string name, Vector3 floor, Vector2 size, SceneMember? parent = null, Color? outside = null)
    {
        var building = (parent ?? Land.Root).Child(name, floor);
        var room = new Room(building.Child("Inside", (0f, 0f, Landscape.Behind + 0.2f)), building.Child("Front", (0f, 0f, -0.3f)));
        var light = Light(name, outside ?? Shade, (Lamplit, room.Inside), (Lamplit.WithAlpha(0f), room.Front));

        // Someone is in from the moment his middle passes the wall: narrower than the walls by the width of a person, whose body
        // the zone notices. Any wider, and a hero who stopped just outside would see the front still gone and the room through it.
        building.Child("Light", (0f, size.y / 2f)).LitBy(light, size - new Vector2(PersonWidth, 0f));
        if (parent is null) Land.Mow(floor.x - size.x / 2f, floor.x + size.x / 2f);
        return room;
    }

    /// <summary>Once the level is described: gives each of its scenes the lights, and each of its characters a shadow.</summary>
    void FinishScenery()
    {
        foreach (var scene in Builder.Scenes)
        {
            foreach (var (name, (color, exceptions)) in lights)
            {
                var light = scene.Light(name, color);
                foreach (var exception in exceptions.Where(each => each.Thing.Object.Scene == scene))
                {
                    light.Except(exception.Color, exception.Thing);
                }
            }
        }

        var characters = Builder.Scenes.SelectMany(scene => scene.FindAll<SkeletonAnimatorCoordinator>(includeInactive: true))
            .Select(figure => figure.Object).Where(body => body.Layer == Layers.Define(Characters.Layer)).ToList();
        foreach (var character in characters)
        {
            if (!character.TryGet<ShadowCoordinator>(out _)) character.CastsShadow(Library);
            if (character.GetInChildren<CharacterZoneDetector>(includeInactive: true) is not null) character.RaisesDust(Library);
        }
        Builder.Pools(Effects.AddressOf(Effects.Shadow(Library)), characters.Count).Pools(Effects.AddressOf(Effects.Dust(Library)), 6);
        Package.ShadowTypeData ??= new() { alphaPercentage = ShadowOpacity };
    }
}
