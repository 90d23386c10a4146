/*
 * Checks the text format from which sounds are built, for scores of notes as well as for layers of
 * tone and noise. Read parses a small book and returns the piece named "Piece", whose samples or
 * notes are then measured. The measures are simple ones: zero crossings for pitch, differences
 * between neighbouring samples for smoothness, and the error message for faulty text.
 */
using Quintar.Authoring;

namespace Quintar.Tests.Audio;

public sealed class SoundBookTests : EngineTest
{
    [Fact]
    public void Score_keeps_strict_time_through_holds_rests_and_chords()
    {
        var piece = Read("""
            $figure = 1 - . 3' | // a comment
            [Piece] tempo=120 beats=4 bars=3 chords=15 loop
            harp chord $figure - 13,
            """);

        // Three bars of four beats at 120 a minute make 6 s. A bar is shared evenly among its
        // signs: four of 0.5 s in the first, two of 1 s in the second. The hold that opens the
        // second bar therefore stretches the note begun at 1.5 to 3 s. The third bar starts the
        // line over, and its last note is cut by the end of the piece.
        Assert.Equal(6f, piece.Clip.Length);
        Assert.Equal([new(0f, 1f, 0), new(1.5f, 1.5f, 9), new(3f, 1f, -3), new(3f, 1f, -8), new(4f, 1f, 0), new Note(5.5f, 0.5f, 9)],
            piece.Tune);
    }

    [Theory]
    [InlineData("key=A4", "1", 440)]
    [InlineData("key=F#4 mode=minor", "3", 440)]
    [InlineData("key=C5", "6,", 440)]
    [InlineData("key=Bb3", "7'", 880)]
    public void Notes_are_in_tune(string key, string note, int hertz)
    {
        var left = Read($"[Piece] tempo=60 beats=1 bars=1 {key}\nbox {note}").Clip.Samples.ToArray().Where((_, i) => i % 2 == 0).ToList();
        // The piece lasts 1 s, so the number of rises through zero in the left channel is the
        // frequency in hertz.
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair is { First: < 0, Second: >= 0 }), hertz - 3, hertz + 3);
    }

    [Theory]
    [InlineData("rumble 60 steady rate=1.3 pulse=0.5")]
    [InlineData("tone 100.4 steady")]
    [InlineData("tone 90 at=0.8 attack=0.05 hold=0.5")]
    public void Loop_bends_no_more_at_its_seam_than_anywhere_else(string layer)
    {
        var samples = Read($"[Piece] seconds=1 loop room=0.5 peak=0.5\n{layer}").Clip.Samples.ToArray();
        // The change of slope over three neighbouring samples, wrapping at the end. It finds a
        // kink at the seam even where the values themselves meet.
        int Bend(int i) => Math.Abs(samples[i] - 2 * samples[(i + 1) % samples.Length] + samples[(i + 2) % samples.Length]);

        // Leaves out 100 samples at both ends, so the seam is not compared with itself.
        var elsewhere = Enumerable.Range(100, samples.Length - 200).Max(Bend);
        Assert.InRange(Math.Max(Bend(samples.Length - 2), Bend(samples.Length - 1)), 0, elsewhere + 1);
    }

    [Fact]
    public void Takes_differ_from_each_other_but_not_from_one_build_to_the_next()
    {
        const string Recipe = "[Piece] seconds=0.1 takes=2 peak=0.25\nnoise 900 hold=1";
        var takes = Read(Recipe).Takes.Select(take => take.Samples.ToArray()).ToList();

        Assert.NotEqual(takes[0], takes[1]);
        Assert.Equal(takes[0], Read(Recipe).Clip.Samples.ToArray());
        // A take starts and ends at zero, and its peak of 0.25 is 8192 of 32768.
        Assert.Equal((0, 0, 8192), (takes[0][0], takes[0][^1], takes[0].Max(sample => Math.Abs((int)sample))));
    }

    [Theory]
    [InlineData("[Piece] seconds=1\nnoise 900 dekay=1", "no setting \"dekay\"")]
    [InlineData("[Piece] seconds=1\nkazoo 900", "no source \"kazoo\"")]
    [InlineData("[Piece] seconds=soon\ntone 900", "\"soon\" is not a number")]
    [InlineData("[Piece] tempo=90 bars=1\nharp 1 9", "\"9\" is not a note")]
    [InlineData("[Piece] tempo=90 bars=1\nharp $tune", "no phrase $tune")]
    [InlineData("[Piece] seconds=1\ntone 900 gain=2", "[Piece]: it clips")]
    [InlineData("[Piece] tempo=60 beats=1 bars=1 gain=20\nbox 1", "[Piece]: it clips")]
    [InlineData("[Piece] seconds=1\ntone 900 at=2", "[Piece]: it is silent")]
    public void Fault_fails_the_build_and_is_named(string text, string complaint)
    {
        var library = new ContentLibrary();
        var fault = Assert.Throws<ContentException>(() =>
        {
            // Reading, adding and compiling are all inside, so the test does not fix which of them
            // finds the fault, only that the message names the book and the cause.
            library.Add("clip", Read(text).Clip);
            library.Compile();
        });
        Assert.Contains("book.txt", fault.Message);
        Assert.Contains(complaint, fault.Message);
    }

    static Piece Read(string text) => new SoundBook("book.txt", text)["Piece"];
}
