using Quintar.Cinematics;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.Platform;
using Quintar.UI;
using static Quintar.Content.Stationery;

namespace Quintar.Content;

/// <summary>What the boot scene shows: the splash, and the saving mark that stays on for good.</summary>
static class Opening
{
    public static void Describe(ContentLibrary library, Root boot)
    {
        var (scene, kit) = (boot.Object.Scene, new Stationery(library));
        boot._splashScreen = Splash(library, kit, scene);
        SavingMark(library, kit, scene);

        // A localised label hears of every change of language, and so can tell the platform's manager.
        var platform = scene.Roots.Single(root => root.Name == QuorvelManager.Address).Get<QuorvelManager>()!;
        platform.Object.Add(new LocalizedLabel { Source = library.Text("Menu/Title", "Quintar") }).Updated.Calls(
            platform.OnUpdateLocalizaedStringEvent);
    }

    // The language is not known yet, so it has no words.
    static SplashScreen Splash(ContentLibrary library, Stationery kit, Scene scene)
    {
        var screen = Screen(scene.Place("Splash"), order: 950);
        var page = screen.Panel("Postmark").Object.With(new Image { Color = Ink.Paper });
        var stamp = kit.Stamp(page, "Stamp", (380f, 470f), Palette.Dawn.Sky[1]).Pinned(Alignment.Center, (-60f, 20f)).Turned(3f);
        Picture(stamp, "Valley", kit.Atlas.Sprite("stamp of the valley", () => StampPicture(Palette.Dawn)));
        Picture(page, "Mark", kit.Postmark, Ink.Night.WithAlpha(0.7f)).Pinned(Alignment.Center, (250f, -170f), (520f, 240f)).Turned(12f);
        return screen.Add(new SplashScreen
        {
            fadeToBlack = Curtain.Overlay(library, scene.Place("Splash curtain"), order: 960),
            screens = [new(page, fadeVelocity: 3f, timeOnScreen: 0.9f)],
        });
    }

    static Cutout StampPicture(Palette palette) => new Cutout(0.04f) { Box = new(-1.7f, 0f, 3.4f, 4.3f), Cropped = true }
        .Wash(Box(-1.7f, 1.5f, 3.4f, 2.8f), palette.Sky[0], palette.Sky[^1])
        .Fill(Oval(0.6f, 2.6f, 0.55f), palette.Sun)
        .At((-0.6f, 3.45f), sky => Heavens.Cloud(sky, palette.Cloud), 0.5f)
        .Sheet("M-1.8,0 V2.2 Q-1,2.9 -0.2,2.3 T1.8,2.2 V0Z", palette.Ridges[0])
        .At((-0.55f, 1.55f), hill => hill.Sheet("M-0.2,0 V1 L0,1.6 L0.2,1 V0Z", Ink.PostBlue.Darker())
            .Fill(Arch(-0.08f, 0.66f, 0.16f, 0.28f), palette.Window))
        .Sheet("M-1.8,0 V1.5 Q-0.6,2 0.4,1.6 T1.8,1.7 V0Z", palette.Ridges[2])
        .Sheet("M0.5,1.58 Q-0.5,1.2 0.2,0.9 T-0.9,0 H1 Q1.7,0.6 0.8,1 Q0.1,1.3 0.7,1.53Z", palette.Sky[2])
        .Sheet("M-1.8,-0.1 V1 Q-0.8,1 0,-0.1Z M1.8,-0.1 V0.7 Q1.2,0.5 0.8,-0.1Z", palette.Ridges[3]);

    static void SavingMark(ContentLibrary library, Stationery kit, Scene scene)
    {
        var screen = Screen(scene.Place("Saving"), order: 920);
        screen.Get<Canvas>()!.TakesPointers = false;
        SceneObject Mark(string name, Alignment corner, Vector2 inset, Color? ink = null, Glyph glyph = Glyph.Letter)
        {
            var mark = kit.Stamp(screen, name, (104f, 116f), ink ?? Ink.PostBlue).Pinned(corner, inset).Turned(-5f);
            Picture(mark, "Letter", kit.Icon(glyph), Ink.Paper).Filling(StampMargin + 9f).Object.Add(new NotificationAnim());
            return mark.Object;
        }

        // A save that fails is told once, in red and in words.
        var failed = Mark("Saving failed", Alignment.BottomRight, (-40f, 36f), Ink.SealRed, Glyph.Close);
        Text(failed, "Why", library.Text("Saves/NotSaved", "Not saved", "Sin guardar", AsEs, "Não salvo", "لم يُحفظ"),
            BodySize, Alignment.Right, Ink.SealRed.Darker(), FontStyle.Bold).Pinned(Alignment.Left, (-190f, 0f), (340f, 70f));

        // Where a menu reaches the corner, the mark goes small into the top left corner, which every menu leaves free at every shape.
        screen.Add(new SaveVisualFeedbackUI
        {
            _saveVisualFeedback = Mark("Saving mark", Alignment.BottomRight, (-40f, 36f)),
            _aside = Mark("Saving mark aside", Alignment.TopLeft, (28f, -28f)).Scaled(0.5f),
            _failed = failed, _orderWhilePaused = Hud.UnderThePause,
        });
    }
}
