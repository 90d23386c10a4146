using Quintar.MiniGames;

namespace Quintar.Content;

/// <summary>Bolts on the horizon every few seconds, which light nothing but themselves.</summary>
static class FarLightning
{
    /// <param name="eye">An object that is level with the camera, on the playing layer.</param>
    /// <param name="top">How far above that the bolts seem to begin.</param>
    public static void Add(Level level, SceneObject eye, float depth, float top)
    {
        var sheet = eye.Child("Far lightning", (0f, 0f, depth)).Scaled(View.Shrink(depth));
        FlightLightningGroup.Lightning Bolt(int variant)
        {
            var bolt = sheet.Show(level.Land.Art("far bolt", (_, chance) => Weather.Bolt(chance, 1.55f * top, 0.09f), variant, 0.6f),
                (0f, top));
            bolt.Enabled = false;
            return new() { spriteRenderer = bolt, minX = 0.6f, maxX = 4f };
        }

        sheet.Add(new FlightLightningGroup
        {
            lightningArray = [Bolt(0), Bolt(1), Bolt(2)], lightningDuration = 0.45f, autoFlash = true, useScreenRatio = true,
            sfx = Sfx.FarThunder.Definition(),
        });
    }
}
