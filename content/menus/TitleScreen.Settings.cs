using Quintar.Engine.UI;
using Quintar.UI;

namespace Quintar.Content;

sealed partial class TitleScreen
{
    // Only here do the settings lead on to the credits; the menu has its own way to them too, and a way out of the game.
    void SettingsChoice(StackLayout seals)
    {
        var sounds = new InterfaceSounds(package.Stage);
        var settings = new SettingsWindow(library, sounds).Add(canvas, seals.Transform.Parent!.Parent!.Object);
        settings._credifsPrefab = CreditsRoll.ForTheMenu(library);
        (settings._creditsMusics, settings._MainMenuMusics) = (Music.Bells["finale"].Clip, Music.Menu["browse"].Clip);
        package.Pools(settings._credifsPrefab.Value, 1);
        sounds.Give(kit.Seal(seals, "Settings", Glyph.Gear, Ink.PostBlue), Sfx.Paper).Opens(settings.Object);
        sounds.Give(kit.Seal(seals, "Credits", Glyph.Star, Ink.PostBlue), Sfx.Paper).Clicked.Calls(settings.OnCreditsClickHandler);
        sounds.Give(kit.Seal(seals, "Quit", Glyph.Close), Sfx.Paper).Opens(QuitQuestion.Window).OnEscape();
    }

    /// <summary>The question before quitting, and the two ways its body may read, of which the menu's flow shows one.</summary>
    (SceneObject Window, SceneObject RoundKept, SceneObject NoRound) QuitQuestion => field.Window is null ? field = AskToQuit() : field;

    (SceneObject, SceneObject, SceneObject) AskToQuit()
    {
        var sounds = new InterfaceSounds(package.Stage);
        var window = canvas.Panel("Quit?").Object.Inactive();
        var answers = kit.Notice(window,
            library.Text("Menu/QuitTitle", "Quit the game?", "¿Salir del juego?", AsEs, "Sair do jogo?", "هل تخرج من اللعبة؟"),
            null, out var body);
        // Said only while Continue can take the round up: before any round, and after the last, it is dimmed.
        var kept = Stationery.Text(body, "Round kept", library.Text("Menu/QuitBody", "Your round is kept: Continue takes it up again.",
            "Tu reparto queda guardado: Continuar lo retoma.", AsEs,
            "Sua entrega fica guardada: Continuar a retoma.", "جولتك محفوظة: «متابعة» تستأنفها.")).Filling();
        var noRound = Stationery.Text(body, "No round", library.Text("Menu/QuitBodyNoRound",
            "Everything that you have collected is kept.", "Todo lo que has reunido queda guardado.", AsEs,
            "Tudo o que você coletou fica guardado.", "كل ما جمعته محفوظ.")).Filling();
        var stay = kit.Tag(answers, "Stay", library.Text("Menu/Keep", "Go back", "Volver", AsEs, "Voltar", "رجوع"), first: true,
            width: 400f);
        sounds.Give(stay, Sfx.Back).Closes(window).OnEscape();
        var quit = kit.Tag(answers, "Quit the game", library.Text("Menu/Quit", "Quit", "Salir", AsEs, "Sair", "خروج"), width: 400f);
        quit.Clicked.Calls(quit.Object.Add(new QuitGameButton()).Quit);
        return (window, kept.Object, noRound.Object.Inactive());
    }
}
