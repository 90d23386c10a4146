/*
 * Builds a 12-second cutscene inside the level, with no performers: the camera drifts left past
 * the plane while two lines are narrated and thunder sounds. The places are offsets from the
 * plane's position, so the film follows wherever the caller puts it.
 */
namespace Quintar.Content;

/// <summary>A look across the airfield at the plane, and at the weather that it will have to fly into.</summary>
static class MeetingOrvil
{
    /// <summary>
    /// Thunder and shake share this moment, in the gap between the two lines: the first ends at
    /// 5.2, the second begins at 5.8.
    /// </summary>
    const double Rumble = 5.2;

    public static Cutscene Describe(Level level, Vector2 plane) => Cutscene.InLevel(level, "Meeting Orvil", seconds: 12)
        .Look(0, plane + new Vector2(1f, 0.6f), zoom: 1.5f).Look(0.5, plane + new Vector2(-1f, 1f), zoom: 1.1f, taking: 6).ReturnCamera(8.5)
        .Sound(Sfx.FarThunder, Rumble).Shake(Rumble, 1.6, strength: 0.05f)
        .Narrate(level.Library.Text("Story/Airfield",
            "The current had carried them far from the town. But Orvil had a plane.",
            "La corriente los había llevado lejos de la ciudad. Pero Orvil tenía un avión.",
            AsEs,
            "A correnteza os levara para longe da cidade. Mas Orvil tinha um avião.",
            "جرفهم التيار بعيدًا عن البلدة. لكنّ أورفيل كان يملك طائرة."), (0.8, 5.2))
        .Narrate(level.Library.Text("Story/Storm",
            "Nobody should fly in such weather, he said, and went to start the engine.",
            "Nadie debería volar con ese tiempo, dijo, y fue a arrancar el motor.",
            AsEs,
            "Ninguém deveria voar com aquele tempo, disse ele, e foi ligar o motor.",
            "قال إنه لا ينبغي لأحد أن يطير في طقس كهذا، ثم ذهب ليشغّل المحرك."), (5.8, 10.6));
}
