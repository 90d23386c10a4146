using Quintar.Cinematics;
using Quintar.Engine.UI;
using Quintar.Graphs;
using Quintar.Levels;

namespace Quintar.Content;

/// <summary>The dark sheet that is drawn over the screen between scenes, and the actions that draw it.</summary>
static class Curtain
{
    const string Address = "P_FadeToBlack";

    public static readonly Color Colour = Ink.Night.Darker(0.5f);

    /// <summary>It is closed at launch, and outlives every scene.</summary>
    public static void Describe(ContentLibrary library, Root boot)
    {
        var root = library.Template(Address);
        root.With(new Kernel.ServiceSubscriber { service = Overlay(library, root, order: 900) });
        boot.gameLoop.persistentAssetsPreload = [.. boot.gameLoop.persistentAssetsPreload, Address];
    }

    /// <summary>Makes an object a closed curtain.</summary>
    public static FadeToBlack Overlay(ContentLibrary library, SceneObject root, int order)
    {
        root.With(new UIRect(), new CanvasScaler());
        var sheet = UIRect.Of(root.Child("Sheet")).Stretch().Object.Add(new Image { Color = Colour });
        var letter = UIRect.Of(root.Child("Loading")).Pin((0.5f, 0.5f), default, (150f, 105f)).Object;
        letter.Add(new Image { Sprite = library.Atlas("Curtain", 200f).Sprite("letter", Envelope), CatchesPointer = false });
        return root.Add(new FadeToBlack
        {
            image = sheet,
            graphicRaycaster = root.Add(new Canvas { SortingOrder = order }),
            thingy = letter.Add(new CanvasGroup { Alpha = 0f }),
        });
    }

    /// <summary>Opens it and leaves it open. The action never ends, so run it beside whatever follows.</summary>
    public static ActionTask Open(float speed = 1.4f) =>
        new StartFadeToBlackAction { mode = FadeToBlackData.Mode.OUT_IN, fadeVelocity = speed, waitTime = float.PositiveInfinity };

    /// <summary>A speed that closes it within a frame, over a picture that has gone dark already.</summary>
    public const float AtOnce = 1000f;

    /// <summary>Closes it in a third of a second, or at the speed given, and leaves it closed. The action never ends either.</summary>
    public static ActionTask Close(float at = 3f) =>
        new StartFadeToBlackAction { mode = FadeToBlackData.Mode.IN_OUT, fadeVelocity = at, waitTime = float.PositiveInfinity };

    /// <summary>Closes it in a third of a second, and opens it again a moment later.</summary>
    public static ActionTask Blink() =>
        new StartFadeToBlackAction { mode = FadeToBlackData.Mode.IN_OUT, fadeVelocity = 3f, waitTime = 0.5f };

    static Cutout Envelope() => new Cutout(0.02f)
        .Fill(Box(-0.5f, -0.35f, 1f, 0.7f, 0.04f), Ink.Paper.Darker(0.08f))
        .Sheet("M-0.5,0.31 Q-0.5,0.35 -0.46,0.35 H0.46 Q0.5,0.35 0.5,0.31 L0,-0.08Z", Ink.Paper)
        .Sheet(Oval(0f, -0.05f, 0.09f), Ink.SealRed);
}
