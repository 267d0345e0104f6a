/*
 * Composes six tunes in code and returns each as rendered samples. Every method follows the same
 * path: create a Sequencer with a fixed length and seed, open tracks, queue chords, bass and drums
 * bar by bar, add a melody across the whole loop, then render. Positions and lengths are in beats,
 * and the bar loops turn a bar number into its starting beat. Accompaniment follows the chord
 * names, but melodies are written out by hand, so a changed chord needs its melody checked too.
 */
using Parkway.Generation.Sounds;

namespace Parkway.Content.Sounds;

/// <summary>
/// The game's music loops. Each is a whole number of bars rendered by a looping <see cref="Sequencer"/>, so
/// tails wrap into the start and the clip repeats without a seam. Keys, tempos and palettes differ per screen.
/// </summary>
public static class Music
{
    /// <summary>Main menu: upbeat pop in D major, 120 BPM, 8 bars (16 s). Four-on-the-floor, pumping bass, bright lead.</summary>
    public static float[] Menu()
    {
        // The beat count must match the music below: 8 chords of 4 beats make 32, which at 120 BPM
        // is 16 s.
        var s = new Sequencer(bpm: 120, beats: 32, seed: 101);
        string[] chords = ["D", "A", "Bm", "G", "D", "A", "G", "A"];
        Track pad = s.Track(0.9f), keys = s.Track(), bass = s.Track(), lead = s.Track(), drums = s.Track();
        lead.Echo(0.75, 0.3f, 0.22f);
        for (int bar = 0; bar < chords.Length; bar++)
        {
            double b = bar * 4;
            string c = chords[bar];
            // Held for 3.8 of the bar's 4 beats, so each chord is let go shortly before the next
            // one starts.
            pad.Chord(b, 3.8, c, 54, Instruments.Pad);
            // The half-beat offset puts the four stabs between the kicks, at 0.5, 1.5, 2.5 and
            // 3.5.
            for (int k = 0; k < 4; k++)
                keys.Chord(b + k + 0.5, 0.3, c, 62, Instruments.EPiano, 0.75f);
            // Eight steps of 0.5 fill the 4 beats. Spaces in pattern strings only group the steps
            // and take no time.
            bass.Riff(b, Notes.RootFrom(c, 40), "RROR RRO5", 0.5, Instruments.Bass, 1f, 0.8);

            drums.Pattern(Drum.Kick, b, "x... x... x... x...");
            drums.Pattern(Drum.Hat, b, "o.x. o.x. o.x. o.x.", 0.25, 0.8f);
            // The last bar adds hits on its final two sixteenths, at beats 31.5 and 31.75, to lead
            // back into the start.
            drums.Pattern(Drum.Snare, b, bar == 7 ? "....x.......x.ox" : "....x.......x...", 0.25, 0.85f);
            drums.Pattern(Drum.Clap, b, "....x.......x...", 0.25, 0.5f);
        }
        drums.Hit(Drum.OpenHat, 0, 1.1f);
        drums.Hit(Drum.OpenHat, 16, 0.9f);

        // A note without a colon keeps the last length given, and r is a rest. Each string line is
        // one bar and must add up to 4 beats: the first is 4 * 0.5 + 1 + 1.
        lead.Melody(0, "F#5:0.5 A5 B5 A5 F#5:1 D5:1 " +
                       "E5:0.5 F#5 E5 C#5 A4:2 " +
                       "D5:0.5 F#5 B5:1 A5:0.5 F#5 D5:1 " +
                       "E5:1.5 D5:0.5 B4:1 r:1 " +
                       "F#5:0.5 A5 B5 A5 D6:1 A5:1 " +
                       "C#6:0.5 B5 A5 F#5 E5:2 " +
                       "D5:0.5 E5 G5:1 F#5:0.5 E5 D5:1 " +
                       "E5:1 F#5:0.5 E5 C#5:1.5 r:0.5", Instruments.Lead, 1f, 0.85);
        // Turns the queued notes into samples, so it has to come after all of them.
        return s.Render(loudness: 0.17f);
    }

    /// <summary>Level selection: calm and warm in F major, 84 BPM, 4 bars (11.4 s). Pads, e-piano arpeggios, bell melody.</summary>
    public static float[] Selection()
    {
        // The entries below must cover these 16 beats without a gap: each starts where the one
        // before ends, and the last bar is split between Gm7 at 12 and C7 at 14.
        var s = new Sequencer(bpm: 84, beats: 16, seed: 202);
        (string Chord, double Beat, double Beats)[] changes =
            [("Fmaj7", 0, 4), ("Am7", 4, 4), ("Bbmaj7", 8, 4), ("Gm7", 12, 2), ("C7", 14, 2)];
        Track pad = s.Track(), keys = s.Track(), bass = s.Track(), bell = s.Track(), drums = s.Track(0.8f);
        bell.Echo(0.75, 0.35f, 0.3f);
        drums.LowPass(6000f);
        foreach ((string c, double b, double len) in changes)
        {
            pad.Chord(b, len - 0.2, c, 53, Instruments.WarmPad);
            // A two-beat chord gets half the pattern: 4 steps of 0.5 instead of 8. The full one
            // would run on into the next chord.
            keys.Arpeggio(b, c, 60, len >= 4 ? "0123 2123" : "0123", 0.5, Instruments.EPiano, 0.7f, 1.8);
            bass.Riff(b, Notes.RootFrom(c, 36), len >= 4 ? "R--- 5---" : "R---", 0.5, Instruments.SoftBass, 0.9f, 0.95);
        }
        for (int bar = 0; bar < 4; bar++)
        {
            double b = bar * 4;
            drums.Pattern(Drum.Kick, b, "x... .... ..x. ....", 0.25, 0.55f);
            drums.Pattern(Drum.Rim, b, ".... x... .... x...", 0.25, 0.5f);
            drums.Pattern(Drum.Shaker, b, "o.x. o.x. o.x. o.x.", 0.25, 0.7f);
        }
        bell.Melody(0, "C6:1.5 A5:0.5 G5:1 E5:1 " +
                       "G5:1.5 E5:0.5 C5:2 " +
                       "D5:1 F5:1 A5:1.5 G5:0.5 " +
                       "F5:1 D5:1 E5:2", Instruments.Bell, 0.9f, 0.9);
        return s.Render(loudness: 0.13f);
    }

    /// <summary>Car page: groovy E-dorian funk, 96 BPM with swung sixteenths, 4 bars (10 s). Clav chops, busy bass.</summary>
    public static float[] CarPage()
    {
        // Patterns are written on an even quarter-beat grid and the swing is set here once for the
        // whole tune, so no offsets belong in the note positions.
        var s = new Sequencer(bpm: 96, beats: 16, seed: 303) { Swing = 0.14, SwingUnit = 0.25 };
        (string Chord, double Beat, double Beats)[] changes =
            [("Em7", 0, 4), ("A7", 4, 4), ("Em7", 8, 4), ("Bm7", 12, 2), ("A7", 14, 2)];
        Track pad = s.Track(0.6f), clav = s.Track(), bass = s.Track(), lead = s.Track(), drums = s.Track();
        lead.Echo(0.75, 0.25f, 0.2f);
        foreach ((string c, double b, double len) in changes)
        {
            pad.Chord(b, len - 0.1, c, 55, Instruments.Pad, 0.8f);
            int root = Notes.RootFrom(c, 40);
            string riff = len >= 4 ? "R-.r ..O. R.7O ..5r" : "R-.r ..O.";
            bass.Riff(b, root, riff, 0.25, Instruments.FunkBass, 1f, 0.8);
            // Unlike the drum patterns this string is read by index, so it must hold no spaces:
            // one would push every later chop back by a quarter beat.
            string chops = len >= 4 ? "..x...xx..x...x." : "..x...xx";
            for (int i = 0; i < chops.Length; i++)
            {
                // Chops on the last sixteenth of a beat are softer. In the long string that is
                // index 7 alone, which plays at b + 1.75.
                if (chops[i] == 'x')
                    clav.Chord(b + i * 0.25, 0.18, c, 59, Instruments.Clav, i % 4 == 3 ? 0.7f : 1f);
            }
        }
        for (int bar = 0; bar < 4; bar++)
        {
            double b = bar * 4;
            drums.Pattern(Drum.Kick, b, "x..x .... ..x. .x..");
            drums.Pattern(Drum.Snare, b, bar == 3 ? ".... x..o .o.. x.ox" : ".... x..o .o.. x...", 0.25, 0.85f);
            drums.Pattern(Drum.Hat, b, "xoxo xoxo xoxo xo.o", 0.25, 0.75f);
            // Beat 3.5 is step 14, which the closed-hat pattern leaves empty, so the open hat
            // sounds there alone.
            drums.Hit(Drum.OpenHat, b + 3.5, 0.7f);
        }
        lead.Melody(0, "r:0.5 E5:0.25 G5 A5:0.5 B5 r:0.5 D6:0.25 B5 A5:0.5 G5 " +
                       "A5:0.75 G5:0.25 E5:0.5 G5 A5:1 r:1 " +
                       "r:0.5 E5:0.25 G5 A5:0.5 B5 r:0.5 D6:0.25 E6 D6:0.5 B5 " +
                       "A5:0.5 B5 F#5:1 E5:0.5 C#5 E5:1", Instruments.Lead, 0.85f, 0.8);
        return s.Render(loudness: 0.16f);
    }

    /// <summary>Loading screen: short and light in G major, 112 BPM, 4 bars (8.6 s). Music box and bells, barely any drums.</summary>
    public static float[] Loading()
    {
        // Four chords of 4 beats fill the 16, about 8.6 s at 112 BPM.
        var s = new Sequencer(bpm: 112, beats: 16, seed: 404);
        string[] chords = ["G", "Em", "C", "D"];
        Track pad = s.Track(0.7f), box = s.Track(), bass = s.Track(), bell = s.Track(), drums = s.Track(0.7f);
        bell.Echo(0.5, 0.3f, 0.25f);
        for (int bar = 0; bar < chords.Length; bar++)
        {
            double b = bar * 4;
            string c = chords[bar];
            pad.Chord(b, 3.8, c, 55, Instruments.WarmPad, 0.8f);
            // Step 3 goes past the three notes of these triads, so the pattern relies on Arpeggio
            // accepting such a step.
            box.Arpeggio(b, c, 67, "0123 2101", 0.5, Instruments.MusicBox, 0.75f, 1.2);
            bass.Riff(b, Notes.RootFrom(c, 40), "R--- 5---", 0.5, Instruments.PluckBass, 0.8f, 0.9);
            drums.Pattern(Drum.Kick, b, "x... .... .... ....", 0.25, 0.45f);
            drums.Pattern(Drum.Hat, b, "..x. ..x. ..x. ..x.", 0.25, 0.45f);
            drums.Pattern(Drum.Rim, b, ".... x... .... x...", 0.25, 0.35f);
        }
        bell.Melody(0, "D6:1.5 B5:0.5 G5:2 " +
                       "E6:1.5 D6:0.5 B5:2 " +
                       "C6:1 E6:1 G6:1.5 E6:0.5 " +
                       "D6:1 C6:0.5 B5:0.5 A5:2", Instruments.Bell, 0.8f, 0.9);
        // The lowest loudness of the six tunes.
        return s.Render(loudness: 0.12f);
    }

    /// <summary>City world: urban funk in C minor, 126 BPM, 8 bars (15.2 s). Slap bass, rhodes, brass stabs, claps.</summary>
    public static float[] City()
    {
        var s = new Sequencer(bpm: 126, beats: 32, seed: 505);
        string[] chords = ["Cm7", "F7", "Cm7", "F7", "Abmaj7", "G7", "Cm7", "G7"];
        Track keys = s.Track(), brass = s.Track(), bass = s.Track(), lead = s.Track(), drums = s.Track();
        lead.Echo(0.5, 0.25f, 0.18f);
        brass.Echo(0.75, 0.2f, 0.15f);
        for (int bar = 0; bar < chords.Length; bar++)
        {
            double b = bar * 4;
            string c = chords[bar];
            keys.Chord(b, 1.2, c, 60, Instruments.EPiano, 0.9f);
            keys.Chord(b + 1.5, 0.4, c, 60, Instruments.EPiano, 0.7f);
            keys.Chord(b + 2.5, 1.2, c, 60, Instruments.EPiano, 0.8f);
            // Abmaj7 has a major seventh while the other chords here have a minor one, so its riff
            // plays 5 where theirs plays 7. Cm7 does not end in maj7 and takes the second riff.
            string riff = c.EndsWith("maj7", StringComparison.Ordinal) ? "R-.o ..O. R-.R .5O." : "R-.o ..O. R-.R .7O.";
            bass.Riff(b, Notes.RootFrom(c, 40), riff, 0.25, Instruments.FunkBass, 1f, 0.75);
            // Bars count from 0, so the stabs answer in the second bar of each pair. Each call
            // carries its own beat, so the later stab may be queued first.
            if (bar % 2 == 1)
            {
                brass.Chord(b + 3.5, 0.35, c, 63, Instruments.Brass);
                brass.Chord(b + 2.75, 0.2, c, 63, Instruments.Brass, 0.8f);
            }

            drums.Pattern(Drum.Kick, b, "x..x .... x.x. .x..");
            drums.Pattern(Drum.Snare, b, bar == 7 ? ".... x... .... xoxX" : ".... x... .... x...", 0.25, 0.8f);
            drums.Pattern(Drum.Clap, b, ".... x... .... x...", 0.25, 0.7f);
            drums.Pattern(Drum.Hat, b, "xoxo xoxo xoxo xo.o", 0.25, 0.7f);
            // Fills the gap that the closed-hat pattern leaves at step 14.
            drums.Hit(Drum.OpenHat, b + 3.5, 0.6f);
        }
        lead.Melody(0, "r:1 G5:0.5 Bb5 C6:0.75 Bb5:0.25 G5:0.5 F5 " +
                       "Eb5:1 F5:0.5 A5 C6:1 r:1 " +
                       "r:1 G5:0.5 Bb5 C6 Eb6 D6 C6 " +
                       "A5:1 G5:0.5 F5 Eb5:1 C5:1 " +
                       "C6:1.5 Bb5:0.5 G5:1 Eb5:1 " +
                       "D5:1 F5:0.5 G5 B5:1 D6:1 " +
                       "Eb6:1 D6:0.5 C6 Bb5 G5 C6:1 " +
                       "B5:0.5 C6 D6 B5 G5:1 r:1", Instruments.Lead, 0.9f, 0.8);
        return s.Render(loudness: 0.17f);
    }

    /// <summary>Forest village: pastoral waltz in A major, 3/4 at 100 BPM, 8 bars (14.4 s). Plucked triangle, guitar, flute, shaker.</summary>
    public static float[] Village()
    {
        // In 3/4 the 8 bars make 24 beats, or 14.4 s at 100 BPM.
        var s = new Sequencer(bpm: 100, beats: 24, seed: 606);
        string[] chords = ["A", "D", "E", "A", "F#m", "D", "Bm7", "E7"];
        Track guitar = s.Track(0.8f), harp = s.Track(), bass = s.Track(), flute = s.Track(), perc = s.Track(0.8f);
        flute.Echo(1, 0.3f, 0.22f);
        perc.LowPass(7000f);
        for (int bar = 0; bar < chords.Length; bar++)
        {
            // Bars are 3 beats long here, so each pattern must fill 3: six steps of 0.5 for the
            // harp and shaker.
            double b = bar * 3;
            string c = chords[bar];
            // Bass on the first beat and guitar on the second and third give the waltz its lilt;
            // the third is played a little softer.
            bass.Note(b, 1.5, Notes.RootFrom(c, 40), Instruments.PluckBass, 0.9f);
            guitar.Chord(b + 1, 0.9, c, 52, Instruments.Guitar, 0.55f, 0.04);
            guitar.Chord(b + 2, 0.9, c, 52, Instruments.Guitar, 0.45f, 0.03);
            harp.Arpeggio(b, c, 64, "012 343", 0.5, Instruments.Pluck, 0.55f, 1.6);
            perc.Pattern(Drum.Shaker, b, "xoxoxo", 0.5, 0.6f);
            perc.Hit(Drum.Tom, b, 0.45f);
        }
        // Each string line must add up to 3 beats, as in 1 + 0.5 + 0.5 + 1 for the first.
        flute.Melody(0, "E5:1 C#5:0.5 D5 E5:1 " +
                        "F#5:1.5 E5:0.5 D5:1 " +
                        "E5:1 B4:0.5 C#5 D5:1 " +
                        "C#5:2 A4:1 " +
                        "A5:1 F#5:0.5 G#5 A5:1 " +
                        "F#5:1.5 E5:0.5 D5:1 " +
                        "D5:1 C#5:0.5 B4 D5:1 " +
                        "B4:1.5 C#5:0.5 D5:1", Instruments.Flute, 1f, 0.95);
        return s.Render(loudness: 0.13f);
    }
}
