/*
 * Checks how note and chord names turn into MIDI numbers and frequencies.
 */
using Parkway.Generation.Sounds;
using Xunit;

namespace Parkway.Generation.Tests.Sounds;

public sealed class NotesTests
{
    [Fact]
    public void Note_names_and_chords_parse()
    {
        Assert.Equal(69, Notes.Midi("A4"));
        Assert.Equal(60, Notes.Midi("C4"));
        Assert.Equal(66, Notes.Midi("F#4"));
        Assert.Equal(46, Notes.Midi("Bb2"));
        Assert.Equal(440.0, Notes.Frequency("A4"), 6);
        Assert.Equal([57, 60, 64, 67], Notes.Chord("Am7", 3));
        // The notes of F major, all at or above 55, with A lowest.
        Assert.Equal([57, 60, 65], Notes.Voicing("F", 55));
    }
}
