/*
 * Builds the opening film from paper cutouts whose places depend only on the time. Film cuts the
 * pieces once: each bank at dawn and at night, a gun blast, the letter and a dot. LayOut then
 * yields them from back to front for a given moment. Half tears one bank out of the map that
 * Country paints, and RiverAt gives the tear, the water and the bridge a common line. TheLetter
 * reads Torn and Peace to time its sounds and music.
 */
using Quintar.Engine.Video;

namespace Quintar.Content;

/// <summary>The film before the first scene: a map of the valley is torn along its river, and only one half learns of the peace.</summary>
static class Prologue
{
    public const float Seconds = 10f;

    /// <summary>When the map is torn, and when the near bank's windows light.</summary>
    public const float Torn = 2.2f, Peace = 5.2f;

    const float HalfWidth = 6.6f, HalfHeight = 3.15f;

    public static readonly Color Table = Color.Hex("#2a2530");

    static readonly Vector2 NearVillage = new(-4.3f, -1.2f), FarVillage = new(3.4f, -0.2f);
    static readonly Vector2[] Guns = [(-1.9f, 1.5f), (1.7f, -1.6f), (-1.5f, -1.9f), (2f, 1.7f), (-2.2f, -0.2f), (1.5f, 0.2f)];

    public static VideoClip Film()
    {
        var (near, far, farAtNight) = (Half(-1, Palette.Dawn), Half(1, Palette.Dawn), Half(1, Palette.Night));
        var nearAtNight = Half(-1, Palette.Night);
        var blast = new Cutout(0.03f).Sheet(Blast(0.55f), Ink.SealRed).Sheet(Blast(0.32f), Ink.Lamplight);
        var (letter, dot) =
            (new Cutout(0.03f).At(default, StoryArt.Envelope, 1.3f), new Cutout(0.01f).Sheet(Oval(0f, 0f, 0.07f), Ink.SealRed));
        return new Reel(Table).Film(Seconds, LayOut);

        IEnumerable<Laid> LayOut(float time)
        {
            // Eases from 0 at the moment to 1 when the time is up, and must hold those values
            // outside it. Night runs from 2.4 to 3.6 s, so it is full before Peace starts to
            // subtract from it at 5.2 and the near bank's opacity never drops below 0.
            float Past(float moment, float taking) => Maths.SmoothStep(0f, 1f, (time - moment) / taking);
            var (zoom, apart, night) = (0.96f + 0.007f * time, Past(Torn, 0.7f), Past(Torn + 0.2f, 1.2f));
            Laid On(int side, Cutout piece, float opacity) =>
                new(piece, (0.42f * side * apart, -0.08f * side * apart), -1.6f * side * apart, zoom, opacity);

            // Day stays opaque under the night that fades in over it, or the table would show
            // through halfway. Once night is full, day is hidden and can go.
            yield return On(1, far, night < 1f ? 1f : 0f);
            yield return On(1, farAtNight, night);
            yield return On(-1, near, 1f);
            yield return On(-1, nearAtNight, night - Past(Peace, 1f));
            foreach (var (i, gun) in Guns.Index())
            {
                // Gun 0 first fires at 2.8 s, then every 2 s. Until a gun's first shot the
                // remainder is negative, since % keeps the sign of the dividend, and that counts
                // as silent.
                var age = (time - Torn - 0.6f - 0.33f * i) % 2f;
                // time - age is the moment the current shot began, so a near gun may finish a
                // burst but starts none after 4.2 s. Gun 4 still fires at 4.12; its next, at 6.12,
                // is dropped.
                var silent = age < 0f || (gun.x < 0f && time - age > Peace - 1f);
                if (!silent) yield return new(blast, gun, 40f * i + 20f * age, MathF.Min(1f, 0.3f + 4f * age), 2.4f - 2.6f * age);
            }

            var way = Past(Peace + 1.2f, 2.6f);
            // The trail grows with the letter from 6.4 to 9 s, a dot for each twelfth of the route
            // already passed, and none while way is 0.
            for (var step = 0f; step < way; step += 1f / 12f) yield return new(dot, Route(step));
            yield return new(letter, Route(way) + Vector2.Up * 0.45f, 7f * MathF.Sin(time * 6f), Past(Peace + 0.7f, 0.4f));
        }
    }

    static Vector2 Route(float t) =>
        Vector2.Lerp(NearVillage + new Vector2(0.3f, -0.5f), (-1.5f, -0.6f), t) + Vector2.Down * (0.45f * MathF.Sin(t * MathF.PI));

    static string Blast(float radius) =>
        Polygon([.. Enumerable.Range(0, 18).Select(
            i => (Vector2)(Quaternion.AboutZ(20f * i) * Vector3.Up) * (radius * (i % 2 == 0 ? 1f - 0.12f * (i % 3) : 0.45f)))]);

    static float RiverAt(float y) => 0.55f * MathF.Sin(1.15f * y + 0.4f);

    /// <param name="side">-1 for the near bank, 1 for the far.</param>
    static Cutout Half(int side, Palette palette)
    {
        // One fibres seed for both sides makes the torn edges match. The seed of chance depends on
        // the side but not on the palette, so the dawn and night versions start from the same
        // draws.
        var (fibres, chance) = (new Random(7), new Random(20 + side));
        // ToList fixes the jitter: a lazy query would draw new fibres at each reading, and the
        // line along the tear would stray from the outline.
        var tear = Enumerable.Range(0, 43).Select(i => HalfHeight * (i / 21f - 1f))
            .Select(y => new Vector2(RiverAt(y) + fibres.Within(0.08f), y)).ToList();
        var outline = Polygon([.. tear, (side * HalfWidth, HalfHeight), (side * HalfWidth, -HalfHeight)]);
        return new Cutout(0.045f).Sheet(outline, Ink.Paper.Towards(palette.Sky[2], 0.6f)).Inside(outline, map =>
        {
            map.Inside(Box(-HalfWidth + 0.22f, -HalfHeight + 0.22f, 2f * HalfWidth - 0.44f, 2f * HalfHeight - 0.44f),
                land => Country(land, side, palette, chance));
            map.Line(Polyline([.. tear]), Ink.Paper.Towards(palette.Sky[2], 0.3f), 0.035f);
        });
    }

    static void Country(Cutout map, int side, Palette palette, Random chance)
    {
        map.Wash(Box(-HalfWidth, 1f, 2f * HalfWidth, HalfHeight - 1f), palette.Sky[0], palette.Sky[3]);
        Color[] hills = [.. palette.Ridges[..3], palette.Grass.Towards(palette.Ridges[3], 0.5f), palette.Grass];
        foreach (var (row, color) in hills.Index())
        {
            // Each row lies 0.85 lower than the last and is painted over it. The first never dips
            // below 1.47, so it hides the sky's lower edge at 1.
            var brow = Enumerable.Range(0, 57).Select(i => i / 4f - 7f)
                .Select(x => new Vector2(x, 1.75f - 0.85f * row + 0.28f * MathF.Sin(x * (1.3f - 0.15f * row) + 2f * row)));
            map.Sheet(Polygon([.. brow, (7f, -4f), (-7f, -4f)]), color);
        }
        var banks = Enumerable.Range(0, 25).Select(i => 1.85f - i * 0.21f).Select(y => (Y: y, Width: 0.12f + 0.17f * (1.85f - y))).ToList();
        // Runs down the left bank and back up the right to close the shape. AsEnumerable is needed
        // because a List's own Reverse works in place and returns nothing.
        map.Sheet(Polygon([.. banks.Select(bank => new Vector2(RiverAt(bank.Y) - bank.Width, bank.Y)),
            .. banks.AsEnumerable().Reverse().Select(bank => new Vector2(RiverAt(bank.Y) + bank.Width, bank.Y))]), palette.Water)
            .At((RiverAt(-1f), -1.15f), bridge => bridge.Sheet("M-1,0 V0.3 Q0,0.75 1,0.3 V0 H0.6 Q0,0.6 -0.6,0Z", palette.Stone.Lighter()));

        var village = side < 0 ? NearVillage : FarVillage;
        map.At(village + Vector2.Up * 0.25f, tower => tower.Add(Buildings.BellTower(palette)), 0.8f);
        foreach (var (i, x) in ((float[])[-1.3f, -0.65f, 1.3f, 1.9f]).Index())
        {
            map.At(village + new Vector2(x, 0.1f * (i % 2)), house => house.Add(Buildings.FarHouse(palette, chance)), 0.8f);
        }
        map.At(village,
            knoll => knoll.Sheet("M-2.4,-0.6 Q-1.8,0.05 -1,0.03 H1.8 Q2.6,0 2.9,-0.6 Q0,-0.9 -2.4,-0.6Z", palette.Grass.Darker(0.12f)));
        // Starting at 1.8 keeps the trunks out of the water, whose edge reaches at most about 1.5
        // from the middle at this height.
        foreach (var x in chance.Scatter(1.8f, 6.2f, 0.3f, 1f))
        {
            map.At((side * x, chance.Between(-2.9f, -2.5f)), tree => tree.Add(Flora.Poplar(palette, chance)), 0.25f);
        }
    }
}
