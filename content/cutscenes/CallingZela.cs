namespace Quintar.Content;

/// <summary>The bell is heard up on the bluff, where Zela the medic lives, and the player goes on as her.</summary>
static class CallingZela
{
    /// <param name="bell">Where Korve rang for her.</param>
    /// <param name="zela">Who is played from now on, at her door.</param>
    public static Cutscene Describe(Level level, Vector2 bell, SceneObject zela)
    {
        var door = zela.Transform.Position;
        return Cutscene.InLevel(level, "Calling Zela", seconds: 7.5)
            .Look(0, (bell.x + 1f, bell.y + 2f), 1.1f).Look(0.4, (door.x - 1.5f, door.y + 1.9f), 1.2f, taking: 3.2)
            .Narrate(level.Library.Text("Story/Zela",
                "The bell carried up through the fog, to the door of Zela, the medic.<st>Now it was her turn to help.",
                "La campana subió entre la niebla hasta la puerta de Zela, la médica.<st>Ahora le tocaba a ella ayudar.",
                AsEs,
                "O sino subiu pela neblina até a porta de Zela, a médica.<st>Agora era a vez dela de ajudar.",
                "صعد صوت الجرس عبر الضباب إلى باب زيلا، الطبيبة.<st>والآن جاء دورها لتساعد."), (0.5, 3.9), (4.2, 7.2));
    }
}
