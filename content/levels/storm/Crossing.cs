namespace Quintar.Content;

/// <summary>What Orvil's plane meets over the river. Each stretch lasts 32 s, and has a checkpoint at 16.</summary>
static class Crossing
{
    public static Flight Describe(Level level)
    {
        var flight = new Flight(level);

        // Six calm seconds to read the card and try the stick; then the dash, while the first skein passes over the plane to show
        // what a sign means. The next comes at its height only once both cards have been read, and then one thing at a time. The
        // row of the gunner at the top is within reach of a plane at its ceiling, below the cards.
        flight.Leg("Over the river", Music.Storm["flight"])
            .Shows(level.Teaches(Lesson.Fly), 0.6, 6.6).Shows(level.Teaches(Lesson.Dash), 6.8, 9.9).Airship(0.1, 15.9, y: 2f)
            .Geese(7, y: 2.6f).Geese(9.3, y: 0f).Balloon(10.2, y: -2.5f)
            .Gunner(17.2, y: 0f).Gunner(20.6, y: 2f).Gunner(21.4, y: -2.4f)
            .Flak(26.5, (-3.5f, 0f)).Flak(27.3, (1f, 2f)).Flak(28.1, (-3.5f, 2.2f)).Flak(28.7, (2f, -1.5f)).Flak(29.3, (-3.5f, -2.4f));

        // A stretch begins again from its start with the plane at home: the first bolt comes down ahead of it, not on it.
        flight.Leg("Into the storm", Music.Storm["thunder"], gloom: 1f)
            .Shows(flight.Tempest, 0, 32).DrawsBack(0.1, 3, Flight.FullZoom)
            .Lightning(3, 1f).Lightning(5, 0f, 5f).Lightning(7, -7f, -3.5f, 3f)
            .Squall(9.4, (5f, 2.5f), (-1f, -2.5f), (-5f, 2.5f)).Lightning(12.5, 4f, 7.5f)
            .Lightning(17.4, 8f, 5.5f, 3f).Lightning(17.9, 0.5f).Lightning(18.4, -7f, -4.5f)
            .Geese(19.6, y: 0f).Geese(21, y: -3.2f).Geese(21, y: 3.2f).Balloon(21.6, y: -0.5f)
            .Squall(24.5, (3f, -3f), (-3f, 3f)).Lightning(29.6, -7f, -4.5f, -2f, 3f, 5.5f, 8f);

        return flight;
    }
}
