/*
 * Makes the parts of the HUD that tell of facts and objects: the stamps that announce them, the
 * strip of keepsakes at the screen's edge, the page of finds in the pause and the enlarged view.
 * Much of what is built goes into fields of Display, which the parts share. This sets an order:
 * Zoom is built before Finds, which ties its clicks to it, and PickupStrip runs before Finds,
 * whose last step, Kinds, reads the panel that the strip leaves in Display.
 */
using Quintar.Engine.Animation;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.UI;
using Quintar.World;
using static Quintar.Content.Stationery;

namespace Quintar.Content;

// How what is found in the level is announced, and shown in the pause.
sealed partial class Hud
{
    /// <summary>
    /// The number of slots made in advance, whatever the level holds. With all of them showing, the
    /// strip is 5 × 130 + 4 × 10 + 2 × 26 = 742 high.
    /// </summary>
    const int MostKeepsakes = 5;

    /// <summary>
    /// Shared by the photo's stamp, the entries and the large picture, so that a find lies on the
    /// same paper in each.
    /// </summary>
    static readonly Color Mount = Manila.Lighter(0.35f);

    (UI_FactNotification, Button) Notification(StackLayout news, string name, Glyph glyph)
    {
        var stamp = kit.Stamp(news, name, (116f, 128f), Ink.PostBlue).Turned(glyph == Glyph.Book ? 4f : -3f);
        // Glyph and star hang on a panel of their own, which is the rect handed to the
        // notification, so that moving or scaling it takes both along and leaves the stamp's paper
        // still.
        var print = stamp.Panel("Print");
        Picture(print, "Glyph", kit.Icon(glyph), Ink.Paper).Filling(StampMargin + 8f);
        // The star stands out past the stamp's corner and draws the eye, so it is clicked as often as the stamp: it is part of it.
        var star = Picture(print, "Star", kit.Icon(Glyph.Star), Ink.SealRed);
        star.CatchesPointer = true;
        star.Pinned(Alignment.TopRight, (18f, 18f), (56f, 56f)).Object.Add(new NotificationAnim());
        // Sits on the stamp, which is an ancestor of the star, so a click on either arrives here.
        var button = stamp.Object.Add(new Button());
        Tutorials.GivesWay(stamp.Object, inCorner: true);
        return (stamp.Object.Add(new UI_FactNotification { button = button, buttonImage = stamp, exclamationMarkRect = print }), button);
    }

    void PickupStrip()
    {
        // The height of 0 is only a start, since the SizeFitter below sets it from the slots. The
        // pivot of 1.15 puts the strip's right edge 0.15 × 190 = 28.5 inside the screen.
        var strip = kit.Sheet(screen, "Keepsakes").Pinned(Alignment.Right, Vector2.Zero, (190f, 0f)).Object;
        // The strip lies over the running game, so its paper must not take clicks meant for what
        // is behind it.
        strip.Get<Image>()!.CatchesPointer = false;

        // Shown, it stands off the edge by its shadow's reach, so that the shadow falls on the screen too.
        UIRect.Of(strip).Pivot = (1.15f, 0.5f);
        strip.With(new StackLayout { Direction = Axis.Vertical, Spacing = 10f, Padding = 26f, Alignment = Alignment.Center },
            new SizeFitter { Height = SizeFit.Preferred });
        Display.collectiblePanel = strip.Add(new UI_CollectiblePanel
        {
            layoutRect = UIRect.Of(strip),
            collectibleSlots = [.. Enumerable.Range(0, MostKeepsakes).Select(_ => Slot(strip))],
        });
    }

    UI_CollectibleSlot Slot(SceneObject strip)
    {
        var shadow = Blank(strip, "Slot", (130f, 130f));
        shadow.Color = Color.Black.WithAlpha(0.25f);
        var icon = Blank(shadow, "Icon", (130f, 130f));
        Picture(icon, "Glint", kit.Icon(Glyph.Star), Ink.Paper).Pinned(Alignment.Center, (38f, 38f), (44f, 44f)).Scaled(0f);
        // The clips find "Glint" by name under the icon, which bears the Animator. Its size
        // follows half a sine: 0 at t = 0, full at 0.5 with 70 degrees of turn, and 0 again at 1,
        // so that Dull takes over without a jump. Dull need not reset the turn, which cannot be
        // seen at scale 0.
        var shine = library.Once("keepsake shine", () => new ControllerBuilder("Shine")
            .States(Clips.Hold("Dull", pose => pose.Scale("Glint", 0f)),
                Clips.Once("Shine", 0.9f, (pose, t) => pose.Scale("Glint", MathF.Sin(t * MathF.PI)).Rotation("Glint", 140f * t)))
            .FromAny("Shine", ControllerBuilder.On(UI_CollectibleSlot.ShineTrigger)).After("Shine", "Dull").Build());
        return shadow.Object.Add(new UI_CollectibleSlot
        {
            slotImage = shadow,
            iconImage = icon,
            iconRect = icon.Rect,
            shineAnimation = icon.Object.Add(new Animator { Controller = shine, UsesRealTime = true }),
        });
    }

    void Finds(UIRect page, ZoomRect zoom)
    {
        var sheet = Display.centralFrame = Display.collectibleMenu = kit.Sheet(page, "Finds").Object;
        // The photo's 460, the gap of 56 and the words' 720 take 1236 of the 1260.
        var halves = sheet.Row("Find", 56f).Pinned(Alignment.Top, (0f, -44f), (1260f, 480f));
        var mount = kit.Stamp(halves, "Photo", (460f, 460f), Mount).Turned(-1.5f);
        var photo = Blank(mount, "Picture", (400f, 400f));
        // The panel draws nothing, so the NonDrawingGraphic gives the button added to it below an
        // area to be hit, and the gaps between the texts answer a click too.
        var words = halves.Panel("Words of the find").Sized((720f, 470f)).Object.With(new NonDrawingGraphic());
        var title = Text(words, "Title of the find", null, HeadingSize, Alignment.Left, Ink.PostBlue.Darker(), FontStyle.Bold)
            .Pinned(Alignment.Top, default, (720f, 84f));
        kit.Rule(words).Pinned(Alignment.Top, (0f, -92f), (720f, 6f));
        // The description starts 118 below the top, clear of the rule, which ends at 98. The model
        // for the entries is made on the sheet and not in their row, so it takes no place there.
        var frame = Display.collectibleFrame = sheet.Add(new UI_CollectibleFrame
        {
            collectiblePhoto = photo,
            questionMark = Picture(mount, "Unknown", kit.Icon(Glyph.Hint), Faint.WithAlpha(0.6f)).Sized((220f, 220f)).Object,
            collectibleTitle = title,
            collectibleDescription = Text(words, "Description", null, alignment: Alignment.TopLeft).Filling(new(0f, 0f, 0f, 118f)),
            collectibleTextButton = sounds.Give(words.Add(new Button()), Sfx.Paper),
            buttonsContainer = UIRect.Of(sheet.Row("Entries", 12f).Pinned(Alignment.Bottom, (0f, 32f), (1260f, 160f))),
            buttonPrefab = Entry(sheet),
        });

        // Blank makes pictures that ignore the pointer, so this has to be turned back on for the
        // button to work. The click passes the Image itself and not the sprite it bears now.
        photo.CatchesPointer = true;
        sounds.Give(photo.Object.Add(new Button()), Sfx.Paper).Clicked.Calls(zoom.ShowImage, photo);
        // ShowMessage takes no arguments, so title and text must be handed over first. Keep these
        // three calls in this order.
        frame.collectibleTextButton.Clicked.Calls(zoom.CacheMessageTitle, title);
        frame.collectibleTextButton.Clicked.Calls(zoom.CacheMessageText, frame.collectibleDescription);
        frame.collectibleTextButton.Clicked.Calls(zoom.ShowMessage);
        Kinds();
    }

    void Kinds()
    {
        var unknown = library.Text("Hud/NotFound", "Not found yet", "Aún por encontrar", AsEs, "Ainda não encontrado", "لم يُعثر عليه بعد");
        Display.collectibleTabs[CollectibleTag.FACT] = new()
        {
            noObjectTitle = unknown,
            noObjectDescription = library.Text("Hud/FactToCome", "Walk on, and the valley will tell you more about itself.",
                "Sigue adelante y el valle te contará más de sí.", AsEs, "Siga em frente, e o vale contará mais sobre si.",
                "واصل السير وسيحكي لك الوادي المزيد عن نفسه."),
            collectiblesContainer = Album.Of(library).Facts,
            soundDefinitionOnPickup = Sfx.Paper.Definition(),
        };
        // Only objects name the strip among their views; facts are not tied to it. PickupStrip
        // must have set the panel by now, or the list would hold a null.
        Display.collectibleTabs[CollectibleTag.OBJECT] = new()
        {
            noObjectTitle = unknown,
            noObjectDescription = library.Text("Hud/ObjectToFind", "A lost parcel lies somewhere along this stretch. Look for its glint.",
                "Hay un paquete perdido en este tramo. Busca su destello.", AsEs,
                "Há um pacote perdido neste trecho. Procure o brilho dele.",
                "ثمة طرد ضائع في هذا الجزء من الطريق. ابحث عن بريقه."),
            collectiblesContainer = Album.Of(library).Objects,
            soundDefinitionOnPickup = Sfx.Collect.Definition(),
            UI_initializedCollectibleViews = [Display.collectiblePanel],
        };
    }

    UI_CollectibleButton Entry(SceneObject sheet)
    {
        // Inactive because it serves only as a model. The row of 1260 has room for seven at full
        // width, 7 × 150 + 6 × 12 = 1122; eight would need 1284.
        var stamp = kit.Stamp(sheet, "Entry", (150f, 150f), Mount).Inactive();
        var entry = stamp.Object.Add(new UI_CollectibleButton { buttonImage = Blank(stamp, "Picture", (104f, 104f)) });
        sounds.Give(stamp.Object.Add(new Button())).Clicked.Calls(entry.OnButtonPressed);
        return entry;
    }

    ZoomRect Zoom(SceneObject menu)
    {
        var over = menu.Panel("Zoom").Object;
        var veil = Veil(over, opacity: 0.8f);
        var mount = kit.Sheet(over, "Large picture", Mount).Sized((940f, 940f));
        var sheet = kit.Sheet(over, "Large text").Sized((1160f, 940f));
        // The view is 1160 - 2 × 70 = 1020 wide and 800 high. The message takes 1000 of that width
        // and grows in height with its text; the mask hides what goes beyond the view until it is
        // scrolled to.
        var view = sheet.Panel("View").Filling(70f).Object.With(new RectMask());
        var message = Text(view, "Message", null, 46f, Alignment.TopLeft).Pinned(Alignment.Top, Vector2.Zero, (1000f, 0f));
        message.ShrinksTo = 0f;
        message.Object.Add(new SizeFitter { Height = SizeFit.Preferred });
        // Starts transparent and lets the pointer through, so that the overlay can be active over
        // the menu without being noticed. Picture and text have a sheet each, both inactive at
        // first.
        var zoom = over.Add(new ZoomRect
        {
            canvasGroup = over.Add(new CanvasGroup { Alpha = 0f, BlocksPointer = false }),
            zoomFrame = mount.Object.Inactive(),
            image = Blank(mount, "Picture", (820f, 820f)),
            zoomMessage = sheet.Object.Inactive(),
            message = message,
            messageRectTransform = message.Rect,
            messageScrollRect = sheet.Object.Add(new ScrollView { Content = message.Rect, Viewport = UIRect.Of(view), Horizontal = false }),
        });
        // The white tints keep the veil from changing colour under the pointer, since it is a
        // button only in order to close the zoom.
        veil.Object.Add(new Button { HoverTint = Color.White, PressedTint = Color.White }).Clicked.Calls(zoom.Hide);
        sounds.Give(kit.Seal(over, "Close zoom", Glyph.Close), Sfx.Back).Pinned(Alignment.TopRight, (-20f, -Edge)).OnEscape()
            .Clicked.Calls(zoom.Hide);
        return zoom;
    }
}
