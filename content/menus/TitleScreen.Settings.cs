/*
 * Fills the row of seals with the ways to the settings, to the credits and out of the game, and
 * builds the question that comes before quitting. SettingsChoice makes the settings window first,
 * since two of the seals call on it. The Quit seal reads QuitQuestion, which has AskToQuit build
 * the panel at that first reading and keeps it for later ones.
 */
using Quintar.Engine.UI;
using Quintar.UI;

namespace Quintar.Content;

sealed partial class TitleScreen
{
    // Only here do the settings lead on to the credits; the menu has its own way to them too, and a way out of the game.
    void SettingsChoice(StackLayout seals)
    {
        var sounds = new InterfaceSounds(package.Stage);
        // Two parents up from the Seals row, past the Contents column, is the envelope. A layer
        // put between them in Envelope would make this hand over another object.
        var settings = new SettingsWindow(library, sounds).Add(canvas, seals.Transform.Parent!.Parent!.Object);
        settings._credifsPrefab = CreditsRoll.ForTheMenu(library);
        (settings._creditsMusics, settings._MainMenuMusics) = (Music.Bells["finale"].Clip, Music.Menu["browse"].Clip);
        package.Pools(settings._credifsPrefab.Value, 1);
        sounds.Give(kit.Seal(seals, "Settings", Glyph.Gear, Ink.PostBlue), Sfx.Paper).Opens(settings.Object);
        // Goes through the settings window's own handler, so the credits prefab and the music have
        // to be set on that window above.
        sounds.Give(kit.Seal(seals, "Credits", Glyph.Star, Ink.PostBlue), Sfx.Paper).Clicked.Calls(settings.OnCreditsClickHandler);
        // Escape does the same as this seal: it opens the question and does not quit outright.
        sounds.Give(kit.Seal(seals, "Quit", Glyph.Close), Sfx.Paper).Opens(QuitQuestion).OnEscape();
    }

    /// <summary>The question before quitting, which says where Continue will go on from, or that there is nothing to go on with.</summary>
    SceneObject QuitQuestion => field ??= AskToQuit();

    /// <summary>
    /// A call builds another panel, so callers go through QuitQuestion. The panel starts inactive
    /// and is shown by whatever opens it.
    /// </summary>
    SceneObject AskToQuit()
    {
        var sounds = new InterfaceSounds(package.Stage);
        var window = canvas.Panel("Quit?").Object.Inactive();
        // The body text is null because the right words depend on the save. The empty body comes
        // back instead, for the three texts below.
        var answers = kit.Notice(window,
            library.Text("Menu/QuitTitle", "Quit the game?", "¿Salir del juego?", AsEs, "Sair do jogo?", "هل تخرج من اللعبة؟"),
            null, out var body);
        // This text and the next two fill the same body, so they would lie on top of each other if
        // more than one were showing.
        var kept = Stationery.Text(body, "Round kept", library.Text("Menu/QuitBody",
            "Your round is kept: Continue takes it up again at the last postbox that you passed.",
            "Tu reparto queda guardado: Continuar lo retoma en el último buzón por el que pasaste.", AsEs,
            "Sua entrega fica guardada: Continuar a retoma na última caixa de correio por onde você passou.",
            "جولتك محفوظة: «متابعة» تستأنفها عند آخر صندوق بريد مررت به.")).Filling();
        var fromTheStart = Stationery.Text(body, "Round from its start", library.Text("Menu/QuitBodyFromStart",
            "Your round is kept, but no postbox has been passed on this leg of it: Continue starts the leg again from its beginning.",
            "Tu reparto queda guardado, pero en este tramo aún no has pasado por ningún buzón: Continuar empieza el tramo de nuevo desde su inicio.",
            AsEs,
            "Sua entrega fica guardada, mas neste trecho você ainda não passou por nenhuma caixa de correio: Continuar recomeça o trecho desde o início.",
            "جولتك محفوظة، لكنك لم تمرّ بعدُ بأي صندوق بريد في هذه المرحلة: «متابعة» تبدأ المرحلة من أولها.")).Filling();
        var noRound = Stationery.Text(body, "No round", library.Text("Menu/QuitBodyNoRound",
            "Everything that you have collected is kept.", "Todo lo que has reunido queda guardado.", AsEs,
            "Tudo o que você coletou fica guardado.", "كل ما جمعته محفوظ.")).Filling();
        // Holds all three texts, one for each case: a postbox passed, a leg to begin again, or no
        // round at all.
        window.Add(new SaysWhereContinueGoesOn { atAPostbox = kept.Object, fromTheStart = fromTheStart.Object, nowhere = noRound.Object });
        var stay = kit.Tag(answers, "Stay", library.Text("Menu/Keep", "Go back", "Volver", AsEs, "Voltar", "رجوع"), first: true,
            width: 400f);
        sounds.Give(stay, Sfx.Back).Closes(window).OnEscape();
        var quit = kit.Tag(answers, "Quit the game", library.Text("Menu/Quit", "Quit", "Salir", AsEs, "Sair", "خروج"), width: 400f);
        // The quitting component sits on the tag's own object, and the click calls its Quit with
        // no further question.
        quit.Clicked.Calls(quit.Object.Add(new QuitGameButton()).Quit);
        return window;
    }
}
