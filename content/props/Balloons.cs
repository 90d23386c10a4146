/*
 * Makes the balloons that characters speak with, and the tasks that show them. Speaks puts an
 * anchor on a character and remembers it as Mouth, where Show and Say then open a balloon. The
 * public Of methods and Thanks end in the private Of, which builds a template once per library and
 * has the level pool it.
 */
using Quintar.Engine.Animation;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Levels;
using Quintar.UI;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>People speak in pictures, on a scrap of paper over their heads.</summary>
static class Balloons
{
    public static readonly Var<Transform> Mouth = Given<Transform>("balloonAnchor");

    /// <summary>
    /// The clips move the child named Paper and call methods of Balloon, so the template needs that
    /// child, and a Balloon beside its Animator. Show grows to 1.12 and settles at 1 before Float
    /// takes over, which sways by 2.5 either way and ends where it began.
    /// </summary>
    static readonly AnimatorController Popping = new ControllerBuilder("Balloon")
        .States(
            Clips.Hold("Hidden", pose => pose.Scale("Paper", 0f)),
            Clips.Once("Show", (0f, pose => pose.Scale("Paper", 0f)), (0.16f, pose => pose.Scale("Paper", 1.12f)),
                (0.26f, pose => pose.Scale("Paper", 1f)))
                .ThenCalls(nameof(Balloon.ShowCompleted)),
            Clips.Loop("Float", 2.2f, (pose, t) => pose.Scale("Paper", 1f).Rotation("Paper", 2.5f * MathF.Sin(t * MathF.Tau))),
            Clips.Once("Hide", (0f, pose => pose.Scale("Paper", 1f)), (0.14f, pose => pose.Scale("Paper", 0f)))
                .ThenCalls(nameof(Balloon.HideCompleted)))
        .FromAny("Show", ControllerBuilder.On("Show")).FromAny("Hide", ControllerBuilder.On("Hide")).After("Show", "Float")
        .Build();

    /// <summary>Gives a character the place that its balloons point to.</summary>
    public static SceneObject Speaks(this SceneObject character, float height = 2.15f, float ahead = 0f) =>
        character.Remember(Mouth.Is(character.Child("Balloon anchor", (ahead, height, -0.3f)).Transform));

    /// <summary>Shows a balloon until it is interrupted.</summary>
    public static ActionTask Show(BBParameter1<Balloon> balloon) =>
        new DisplayBalloon { prefab = balloon, anchor = Mouth, followRoughness = 0.35f };

    /// <summary>
    /// Show does not end by itself, so the wait wins the race and takes the balloon down.
    /// </summary>
    public static Tree Say(BBParameter1<Balloon> balloon, BBParameter1<int> ticks) => Race(Show(balloon), Wait(ticks));

    /// <summary>A balloon with a picture that is centred on its origin and about 0.7 across. It is pooled in the level.</summary>
    public static Balloon Of(Level level, string name, Func<Cutout> picture) => Of(level, name, picture, default, 1f);

    /// <summary>The balloon of someone who wants such an item.</summary>
    public static Balloon Of(Level level, Goods goods) => Of(level, goods.Name, goods.Draw, (0f, -0.27f), 1.5f);

    public static Balloon Thanks(Level level) => Of(level, "Thanks", () => new Cutout(0.02f)
        .Sheet("M0,-0.28 C-0.5,0.05 -0.28,0.44 0,0.16 C0.28,0.44 0.5,0.05 0,-0.28Z", Ink.SealRed));

    static Balloon Of(Level level, string name, Func<Cutout> picture, Vector2 offset, float scale)
    {
        var (library, address) = (level.Library, $"balloons/{name} balloon");
        // The name decides the address: a second call with the same name in one library gets the
        // first balloon, even if it passes another picture or scale.
        var balloon = library.Once(address, () =>
        {
            var (root, atlas) = (library.Template(address, PoolSystem.TemplateLabel), Characters.Atlas(library));
            var paper = root.Child("Paper").Scaled(0f);
            paper.Show(atlas.Sprite("balloon", Bubble));
            // The middle of the paper is near (0.2, 0.8). Goods stand on their origin, so they go
            // to 0.78 - 0.27 = 0.51 and, 0.4 tall at scale 1.5, reach 1.11.
            paper.Show(atlas.Sprite($"{name} in a balloon", picture, scale), new(offset.x + 0.2f, offset.y + 0.78f, -0.01f), scale);
            root.Add(new BalloonGivesWay { paper = paper.Transform });
            return root.Add(new Balloon { _animator = root.Add(new Animator { Controller = Popping }) });
        });
        // Stands outside Once, as a level needs its pool even when the template is already there.
        level.Builder.Pools(address, 2);
        return balloon;
    }

    /// <summary>The empty paper. Its tail is on the origin.</summary>
    public static Cutout Bubble() => new Cutout(0.035f).Sheet(
        "M0,0 Q0.05,0.16 0,0.3 C-0.34,0.34 -0.48,0.54 -0.47,0.8 C-0.45,1.16 -0.16,1.3 0.2,1.3 " +
        "C0.6,1.3 0.88,1.12 0.87,0.78 C0.86,0.44 0.62,0.3 0.27,0.28 Q0.18,0.1 0,0Z",
        Ink.Paper.Lighter(0.5f));
}
