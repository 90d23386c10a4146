/*
 * Builds the credits screen and the text it rolls. ForTheMenu fills a template of the library for
 * the settings; Fill does the work for whatever screen and CreditsScreen it is given. It lays a
 * padded list in a veil, has Write draw the letter on it, then adds the scroller, the close button
 * and the canvas groups. The CreditsGenerator carries the content and the spacings, and both Write
 * and Height read them from there, so that the envelope and its lines agree.
 */
using Quintar.Engine.Localization;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.UI;
using static Quintar.Content.Stationery;
using Line = Quintar.UI.CreditsContent.CreditsContentLine;

namespace Quintar.Content;

/// <summary>The credits: one long air-mail letter that rises over the dimmed screen.</summary>
static class CreditsRoll
{
    const string Address = "P_Credits";
    /// <summary>
    /// Height adds up the four heights, and Write sizes the pieces with the same constants. A piece
    /// sized by another number would make the lines outgrow the envelope or fall short of it.
    /// </summary>
    const float Width = 1000f, LineHeight = 64f, HeadingHeight = 80f, StampHeight = 260f, PostmarkHeight = 260f;

    /// <summary>The template that the settings take from the menu's pool.</summary>
    public static AssetReference ForTheMenu(ContentLibrary library)
    {
        Fill(library, Screen(library.Template(Address), order: 30), new Credits(), overTheSettings: true);
        return Address;
    }

    /// <summary>
    /// Makes a screen show the credits. Its close button lies over the one of what it is opened over, so that the dimmed one never
    /// peeks out beside it: the settings' own, or else the pause button of a level.
    /// </summary>
    public static T Fill<T>(ContentLibrary library, SceneObject screen, T credits, bool overTheSettings = false) where T : CreditsScreen
    {
        var kit = new Stationery(library);
        var night = Veil(screen, opacity: 0.86f);
        // The list is pinned at the top with a height of 0, and the SizeFitter then stretches it
        // to the letter plus 260 of padding at either end.
        var list = night.Column("List").Padded(new(0f, 260f, 0f, 260f)).Pinned(Alignment.Top, Vector2.Zero, (Width, 0f));
        list.Object.Add(new SizeFitter { Height = SizeFit.Preferred });
        // The content is made once under this name and shared within the library. The generator is
        // added before the letter is drawn, because Write takes its spacings and sections from it.
        Write(kit, list, list.Object.Add(new CreditsGenerator
        {
            content = library.Once(nameof(CreditsContent), () => Content(library)),
            extraSpaceBetweenCategories = 70f,
            paddingTop = 90f,
            paddingBottom = 70f,
        }));

        // The buttons hang on the screen and not on the list, so they stay put while the letter
        // rises.
        var buttons = screen.Panel("Buttons").Object;
        credits.autoScroll = night.Object.Add(new AutoScrollRect
        {
            Content = UIRect.Of(list),
            Horizontal = false,
            scrollSpeed = 0.06f,
            scrollAcceleration = 0.03f,
            delayBeforeScroll = 1500,
        });
        var close = kit.Seal(buttons, "Close credits", Glyph.Close);
        // CloseButtonAt gives the middle of the seal, but a pin at the top right holds its corner.
        // Half a seal is therefore added there, which leaves the seal's middle at PauseButtonInset
        // from the corner of the screen.
        credits.backButton = (overTheSettings ? close.Pinned(Alignment.Center, SettingsWindow.CloseButtonAt)
            : close.Pinned(Alignment.TopRight, Vector2.One * SealSize / 2f - Hud.PauseButtonInset)).OnEscape();
        (credits.canvasGroup, credits.buttonsCanvasGroup) = (screen.Add(new CanvasGroup()), buttons.Add(new CanvasGroup()));
        return screen.Add(credits);
    }

    static void Write(Stationery kit, StackLayout list, CreditsGenerator layout)
    {
        // For the content below, Height gives 90 + 260 + 260 + 70 = 680 for the fixed parts, 5 ×
        // 150 for gaps and headings and 8 × 64 for the lines: 1942 in all.
        var letter = kit.Envelope(list, "Letter", (Width, Height(layout)));
        var lines = letter.Column("Lines").Padded(new(0f, layout.paddingBottom, 0f, layout.paddingTop), Alignment.Top);
        // This small stamp is pinned to the letter itself and not put in the column, so Height
        // leaves it out.
        Picture(kit.Stamp(letter, "Post stamp", (112f, 128f), Ink.SealRed).Pinned(Alignment.TopRight, (-56f, -48f)).Turned(4f),
            "Horn", kit.Icon(Glyph.Horn), Ink.Paper).Filling(StampMargin + 8f);
        var stamp = kit.Stamp(lines, "Stamp", (620f, StampHeight), Ink.PostBlue.Darker()).Turned(2f);
        Picture(stamp, "Logo", kit.Atlas.Sprite("logo", Logotype.Draw)).Filling(StampMargin + 20f);
        foreach (var section in layout.content.sections)
        {
            lines.Panel("Gap").Sized((Width, layout.extraSpaceBetweenCategories));
            Text(lines, "Category", section.categoryName, HeadingSize, color: Ink.SealRed, style: FontStyle.Bold)
                .Sized((Width - 240f, HeadingHeight));
            foreach (var line in section.categoryLines)
            {
                // A line that is a key hands its localized words to the label. A plain one passes
                // null here and shows lineContent, with null turned into empty text.
                var label = Text(lines, "Line", line.isLocalizationKey ? line.localizedLineContent : null, 40f)
                    .Sized((Width - 240f, LineHeight));
                label.Text = line.lineContent ?? "";
            }
        }
        Picture(lines, "Postmark", kit.Postmark, Ink.PostBlue.WithAlpha(0.6f)).Sized((400f, PostmarkHeight)).Turned(8f);
    }

    // The envelope is drawn at its size, so the height is reckoned before the lines are written on it.
    static float Height(CreditsGenerator layout) => layout.paddingTop + StampHeight + PostmarkHeight + layout.paddingBottom +
        layout.content.sections.Sum(section =>
            layout.extraSpaceBetweenCategories + HeadingHeight + section.categoryLines.Count * LineHeight);

    static CreditsContent Content(ContentLibrary library)
    {
        return new()
        {
            Name = "Credits",
            sections =
            [
                Section(Words("Carried", "The letter was carried by", "Llevaron la carta", "A carta foi levada por", "حمل الرسالة"),
                    Said("Korve", "Korve, the postman", "Korve, el cartero", "Korve, o carteiro", "كورفي، ساعي البريد"),
                    Said("Fenk", "Fenk, nobody's dog", "Fenk, el perro de nadie", "Fenk, o cão de ninguém", "فنك، الكلب الشارد")),
                Section(Words("Helped", "With the help of", "Con la ayuda de", "Com a ajuda de", "بمساعدة"),
                    Said("Tamber", "Tamber, at the crane", "Tamber, en la grúa", "Tamber, no guindaste", "تامبر، على الرافعة"),
                    Said("Zela", "Zela, the medic", "Zela, la médica", "Zela, a médica", "زيلا، المسعفة"),
                    Said("Pelline", "Pelline, of the ferry", "Pelline, la barquera", "Pelline, a balseira", "بيلين، صاحبة العبّارة"),
                    Said("Orvil", "Orvil, the pilot", "Orvil, el piloto", "Orvil, o piloto", "أورفيل، الطيّار")),
                Section(Words("Made", "Story, paper, music and code", "Historia, papel, música y código",
                    "História, papel, música e código",
                        "القصة والرسم والموسيقى والبرمجة"),
                    Said("Team", "The Quintar team", "El equipo de Quintar", "A equipe de Quintar", "فريق كينتار")),
                Section(Words("For", "For", "Para", "Para", "إهداء"),
                    Said("Waiting", "everyone who is waiting for news", "quienes esperan noticias", "todos que esperam notícias",
                        "إلى كل من ينتظر خبرًا")),
                Section(Words("Thanks", "Thank you for playing", "Gracias por jugar", "Obrigado por jogar", "شكرًا لأنك لعبت")),
            ],
        };

        // Headings and lines share the prefix, so a key must be new among both: "For" becomes
        // Credits/For.
        LocalizedString Words(string key, string en, string es, string pt, string ar) =>
            library.Text($"Credits/{key}", en, es, AsEs, pt, ar);
        Line Said(string key, string en, string es, string pt, string ar) =>
            new() { isLocalizationKey = true, localizedLineContent = Words(key, en, es, pt, ar) };
        static CreditsContent.CreditsSection Section(LocalizedString name, params Line[] lines) =>
            new() { categoryName = name, categoryLines = [.. lines] };
    }
}
