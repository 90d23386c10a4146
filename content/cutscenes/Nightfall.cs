/*
 * Builds a 12-second cutscene inside the level, in which doubles of the hero and Fenk walk in from
 * the left and stop. The camera goes from them to the lantern and back while two lines are
 * narrated. Places are taken from the level's own characters when Describe is called, so those
 * must already stand where play is to begin.
 */
using Quintar.World;

namespace Quintar.Content;

/// <summary>At the edge of the wood: Korve sees the first lantern, and Fenk is told to keep quiet.</summary>
static class Nightfall
{
    /// <param name="lantern">Where the first sentry stands.</param>
    public static Cutscene Describe(Level level, SceneObject fenk, Vector2 lantern)
    {
        var scene = Cutscene.InLevel(level, "Nightfall", seconds: 12);
        var start = level.Hero.Transform.Position;
        scene.Look(0, (start.x - 1.5f, start.y + 1.9f), 1.45f).Look(3.6, (lantern.x - 1.5f, lantern.y + 2f), 1.3f, taking: 2.6)
            .Look(8, (start.x + 0.5f, start.y + 2.2f), 1.15f, taking: 2).ReturnCamera(10.4);

        // The double starts 3.6 to the left and ends at the hero's own x, so the handover by
        // StandsInFor leaves the hero where he stood. The dog does the same with Fenk's x.
        Performer.Person(scene, Cast.Korve, start + Vector3.Left * 3.6f)
            .Walks(0, start.x).Does(2.5, CharacterState.Investigating).Rests(10.6).StandsInFor(level.Hero);
        Performer.Dog(scene, start + Vector3.Left * 5.6f)
            .Trots(0, fenk.Transform.Position.x).Does(3, DogState.LIE_DOWN).Rests(10.8).StandsInFor(fenk);

        return scene.Sound(Sfx.Owl, 1.2).Sound(Sfx.FarGuns, 5)
            .Narrate(level.Library.Text("Story/Lines",
                "Night found them at the lines, and the river lay beyond.",
                "La noche los encontró en las líneas, y el río quedaba más allá.",
                AsEs,
                "A noite os encontrou nas linhas, e o rio ficava mais adiante.",
                "أدركهما الليل عند الخطوط، والنهر من ورائها."), (0.6, 4.6))
            .Narrate(level.Library.Text("Story/Sentries",
                "The sentries had orders to stop everyone. Even the postman.",
                "Los centinelas tenían orden de detener a todos. Hasta al cartero.",
                AsEs,
                "As sentinelas tinham ordens de deter todos. Até o carteiro.",
                "كانت لدى الحرّاس أوامر بإيقاف الجميع، حتى ساعي البريد."), (5.2, 10.6));
    }
}
