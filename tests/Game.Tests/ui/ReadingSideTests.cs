/*
 * Checks that ReadingSide moves a piece to the other side of the screen, and reverses its slant,
 * when the language is read from the right, and puts both back afterwards. Each test places a
 * piece, steps once so that its layout is current, changes Localizer.SelectedLocale and steps
 * again before measuring. The helpers compare angles and rectangles with a small tolerance.
 */
using Quintar.Engine.Localization;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.UI;

namespace Quintar.Tests.UI;

public sealed class ReadingSideTests : CanvasTest
{
    public enum Within { Screen, TurnedPiece, PictureOfTheWorld }

    // Inside a piece that is drawn turned round it is mirrored once, by that piece, not a second time back to where it was.
    [Theory]
    [InlineData(Within.Screen, true)]
    [InlineData(Within.TurnedPiece, true)]
    [InlineData(Within.PictureOfTheWorld, false)]
    public void A_piece_in_a_corner_changes_sides_with_reading_once_and_not_in_a_picture_of_the_world(Within within, bool moves)
    {
        var holder = UIRect.Of(new SceneObject("Holder", Canvas.Transform)).Stretch();
        if (within == Within.TurnedPiece) holder.Object.Add<MirroredInRtl>();
        if (within == Within.PictureOfTheWorld) holder.Object.Add<KeepsSides>();
        var seal = UIRect.Of(new SceneObject("Seal", holder.Transform)).Pin((1f, 1f), (-36f, -36f), (96f, 96f));
        seal.Transform.LocalRotation = Quaternion.AboutZ(4f);
        seal.Object.Add<ReadingSide>();
        Step();
        var (place, turn) = (seal.ScreenRect, seal.Transform.LocalEulerAngles.z);

        Localizer.SelectedLocale = new("ar");
        Step();
        // The gap to the right edge becomes the gap to the left edge; the size and height stay.
        var mirrored = place with { x = Screen.Width - place.XMax };
        AssertNear(moves ? mirrored : place, seal.ScreenRect);
        // Only a piece directly on the screen changes its own angle. Inside a turned piece the
        // holder does the mirroring, so the local angle stays 4.
        Assert.Equal(within == Within.Screen ? -4f : 4f, Signed(seal.Transform.LocalEulerAngles.z), 3);

        Localizer.SelectedLocale = new("es");
        Step();
        // Going back must restore the first place, not mirror the piece from where it now is.
        AssertNear(place, seal.ScreenRect);
        Assert.Equal(Signed(turn), Signed(seal.Transform.LocalEulerAngles.z), 3);
    }

    // A slant is turned the other way, as a mirror shows it; an arrow on a key's cap turned to point up or down still points so.
    [Theory]
    [InlineData(4f, -4f)]
    [InlineData(90f, 90f)]
    [InlineData(-90f, -90f)]
    [InlineData(180f, 180f)]
    public void A_slant_turns_the_other_way_with_reading_and_a_quarter_turn_keeps_its_way(float authored, float inArabic)
    {
        var arrow = UIRect.Of(new SceneObject("Arrow", Canvas.Transform)).Pin((0.5f, 0.5f), (0f, 3f), (38f, 38f));
        arrow.Transform.LocalRotation = Quaternion.AboutZ(authored);
        arrow.Object.Add<ReadingSide>();
        Step();

        Localizer.SelectedLocale = new("ar");
        Step();
        AssertTurn(inArabic, arrow.Transform.LocalEulerAngles.z);

        Localizer.SelectedLocale = new("en");
        Step();
        AssertTurn(authored, arrow.Transform.LocalEulerAngles.z);
    }

    static void AssertTurn(float expected, float actual)
    {
        // Compares angles round the circle: for -90 and 270 the difference of 360 becomes 0, then
        // 540, then 180, and ends as 0. Adding 540 keeps the value positive, since % keeps the
        // sign of a negative difference.
        var apart = ((actual - expected) % 360f + 540f) % 360f - 180f;
        Assert.True(MathF.Abs(apart) < 0.01f, $"expected a turn of {expected}°, was {actual}°");
    }

    /// <summary>
    /// Euler angles may be read as 356 where -4 was set; this brings them to one form.
    /// </summary>
    static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    static void AssertNear(Rect expected, Rect actual) =>
        Assert.True(Vector2.Distance(expected.Min, actual.Min) < 0.01f && Vector2.Distance(expected.Max, actual.Max) < 0.01f,
            $"expected {expected}, was {actual}");
}
