/*
 * Builds a 17-second cutscene inside the level, in which doubles of the hero, Fenk and Tamber act
 * out a meeting. Describe measures places from where the level's Tamber stands and directs the
 * three; Guns then adds the flash, noise, smoke and dust, PointOut the picture of the crane, and
 * Narrate the text. Salvo is the hinge between them: gestures before it lead up to it, and the
 * startled reactions are counted from it.
 */
using Quintar.Cinematics;
using Quintar.World;

namespace Quintar.Content;

/// <summary>At the depot's gate: Tamber reads the letter, hears the guns that have not, and lends his crane.</summary>
static class MeetingTamber
{
    /// <summary>
    /// The thunder and the shake come at this moment, the letter leaves Korve's hand, and all three
    /// performers start 0.1 seconds later.
    /// </summary>
    const double Salvo = 7.6;

    /// <param name="crane">The place that Tamber points out.</param>
    public static Cutscene Describe(Level level, SceneObject tamber, SceneObject fenk, Vector2 crane)
    {
        var scene = Cutscene.InLevel(level, "Meeting Tamber", seconds: 17);
        var (post, letter) = (tamber.Transform.Position, StoryArt.Letter(scene.Atlas));
        // Where Korve stops, left of Tamber by two reaches and half a unit, which leaves room for
        // both to stretch out an arm. The dog stops 1.3 behind him.
        var before = post.x - 2f * Acting.Reach - 0.5f;
        scene.Look(0, (post.x - 5f, post.y + 2.5f), 1.1f).Look(0.6, (post.x - 0.6f, post.y + 1.7f), 1.65f, taking: 3.6)
            .Look(10.6, (post.x + 1.6f, post.y + 2.3f), 1.25f, taking: 1.6).ReturnCamera(15);

        // The walk of 5.6 units has to be over by 4.2, when the rummaging begins. StandsInFor
        // comes last in this chain and the next two, because it records the place and facing that
        // the directions before it lead to.
        Performer.Person(scene, Cast.Korve, post with { x = before - 5.6f })
            .Walks(0, before).Does(4.2, Acting.Rummaging).Holds(4.7, Salvo, letter).Does(4.8, Acting.Offering)
            .Says(4.9, 6.8, "peal", StoryArt.Peal)
            .Does(Salvo + 0.1, CharacterState.Frighting).Rests(9.6).Does(13.4, CharacterState.Salute).Rests(15.2)
            .StandsInFor(level.Hero);
        Performer.Dog(scene, post with { x = before - 7.4f })
            .Trots(0, before - 1.3f).Does(4.4, DogState.SIT_DOWN).Does(Salvo + 0.1, DogState.LIE_DOWN).Rests(10)
            .Does(13.6, DogState.BARK).Rests(14.5)
            .StandsInFor(fenk);
        // Tamber turns to the right at 8.3 and back at 13.4, so he ends facing left as he began,
        // and the level's Tamber is left that way.
        var driver = Performer.Person(scene, Cast.Tamber, post, facing: -1)
            .Does(2.6, CharacterState.Thinking).Says(2.8, 4.6, "question", StoryArt.Question).Does(6.2, Acting.Cheering)
            .Does(Salvo + 0.1, CharacterState.Surprised).Turns(8.3).Does(8.4, CharacterState.Investigating)
            .Does(10.8, CharacterState.Detecting).Says(11, 13.4, "crane", StoryArt.Crane).Turns(13.4).Does(13.5, CharacterState.Yelling)
            .Rests(15.2)
            .StandsInFor(tamber);

        Guns(scene, driver);
        PointOut(scene, crane, from: 11.2, to: 15);
        Narrate(scene.Sound(Sfx.Paper, 4.5).Sound(Sfx.Bark, 13.6), scene.Library);
        return scene;
    }

    /// <summary>A flash over the hills, a shudder underfoot, and smoke across the sun.</summary>
    static void Guns(Cutscene scene, Performer startled)
    {
        var shade = scene.Level.Light("Gun smoke", Color.Hex("#a9a4bd"));
        scene.Sound(Sfx.FarGuns, Salvo - 0.3).Sound(Sfx.FarThunder, Salvo).Shake(Salvo, 1.4, strength: 0.09f);
        // The flash lasts 0.4 seconds and peaks a quarter of the way through, at about 7.4, so the
        // light comes before the thunder at 7.6.
        scene.Timeline.Track<FadeGroupColorTrack>()
            .Add(Salvo - 0.3, Salvo + 0.1,
                new FadeGroupColorAsset { color = Color.Hex("#ffb890"), curve = Curve.Through((0f, 0f), (0.25f, 0.8f), (1f, 0f)) });
        // The smoke's clip ends at 11, just before the picture of the crane comes up at 11.2.
        scene.Timeline.Track<EnvironmentFaderTrack>()
            .Add(Salvo + 0.1, 11, new EnvironmentFaderFadeTimelineClip { fadeGroupID = shade, fadeVelocity = 1.5f });
        scene.Timeline.Track<PlayVFXTrack>(startled.Body.Transform)
            .Add(Salvo + 0.4, Salvo + 1.4, new PlayVFXAsset { vfxToPlay = Effects.Dust(scene.Library), offset = (0f, 0.05f, -0.1f) });
    }

    static void PointOut(Cutscene scene, Vector2 place, double from, double to)
    {
        // This second camera looks at the place from 1.15 times View.Distance, and its picture is
        // shown as a stamp while the film's own camera stays with the performers.
        var camera = Glimpse.CameraOn(scene.Set.Child("Glimpse", (place.x, place.y, -1.15f * View.Distance)), scene.Level);
        scene.Sound(Sfx.Stamp, from).Timeline.Track<ThumbnailTrack>(camera)
            .Add(from, to, new ThumbnailAsset { thumbnailPrefab = Glimpse.StampFor(scene.Level, inFilm: true) });
    }

    /// <summary>
    /// The second line begins at 7.4, just ahead of the guns, and the third at 11.1, just ahead of
    /// the crane's picture.
    /// </summary>
    static void Narrate(Cutscene scene, ContentLibrary library) => scene
        .Narrate(library.Text("Story/Depot",
            "By noon he had reached the depot, where Tamber drove the crane.",
            "A mediodía llegó al depósito, donde Tamber llevaba la grúa.",
            "Al mediodía llegó al depósito, donde Tamber manejaba la grúa.",
            "Ao meio-dia ele chegou ao depósito, onde Tamber operava o guindaste.",
            "عند الظهيرة بلغ المستودع، حيث يشغّل تامبر الرافعة."), (0.8, 5.4))
        .Narrate(library.Text("Story/Guns",
            "Across the river, the guns had not heard the news.",
            "Al otro lado del río, los cañones no sabían la noticia.",
            AsEs,
            "Do outro lado do rio, os canhões não sabiam da notícia.",
            "وراء النهر، لم تكن المدافع قد سمعت بالخبر."), (7.4, 10.8))
        .Narrate(library.Text("Story/Crane",
            "No trains were running. But for that letter, Tamber would move anything.",
            "No circulaban trenes. Pero por esa carta, Tamber movería lo que fuera.",
            AsEs,
            "Nenhum trem circulava. Mas, por aquela carta, Tamber moveria qualquer coisa.",
            "لا قطارات تسير. لكنّ تامبر مستعد لأن يزحزح أي شيء من أجل تلك الرسالة."), (11.1, 15.7));
}
