/*
 * Composes four looping tunes, each from a melody written out in full and an accompaniment that
 * Follow spells out from a row of chord names. Follow puts the notes from NotesOf into a one-bar
 * pattern, once for each chord, and joins the bars. Melody and chords are tied together only by
 * their beats, so both must add up to the same length or the parts drift apart.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.Instrument;

namespace Purrlieu.Content;

/// <summary>The looping music. Each tune lasts over thirty seconds, which earns it the longest cross-fade.</summary>
public sealed class Tunes : Recipe
{
    public override void Plan(BuildPlan plan)
    {
        plan.Add("Sound/Scene/login.mp3", context => Login().ToClip(context.Path));
        plan.Add("Sound/Scene/day.mp3", context => Day().ToClip(context.Path));
        plan.Add("Sound/Scene/night.mp3", context => Night().ToClip(context.Path));
        plan.Add("Sound/Scene/home.mp3", context => Home().ToClip(context.Path));
    }

    /// <summary>A music-box waltz.</summary>
    private static Sound Login()
    {
        // Sixteen chords of three beats make 48 beats, about 31 seconds at this tempo. The melody
        // has sixteen bars to match, the last one silent.
        const string Chords = "C Am F G C Em F G F G Em Am F G C C";
        return new Sound(beatsPerMinute: 92) { Loop = true, Room = 0.5f, Peak = 0.4f }
            .Play(MusicBox, "E5 G5 C6 | B5:1.5 A5:0.5 E5 | F5 A5 C6 | B5:2 G5 | E5 G5 C6 | B5:1.5 G5:0.5 E5 | A5 G5 F5 | D5:3 |"
                + " A5:1.5 G5:0.5 F5 | G5:2 D5 | E5 G5 B5 | C6:2 A5 | A5 F5 C5 | D5 G5 B4 | C5:3 | .:3", pan: 0.15f)
            .Play(Piano, Follow(Chords, ". {1}+{2} {1}+{2}"), volume: 0.16f, pan: -0.25f)
            .Play(Bass, Follow(Chords, "{3}:3"), volume: 0.4f);
    }

    /// <summary>A stroll: the marimba leads, and a flute answers.</summary>
    private static Sound Day()
    {
        // Sixteen chords of four beats make 64 beats, and the shaker's one-beat pattern is
        // repeated 64 times to match. The marimba leads for 32 beats, rests for 24 while the flute
        // plays, and comes back for the last eight under the flute's ending.
        const string Chords = "C Am F G C Am Dm G F G Em Am F G C G";
        return new Sound(beatsPerMinute: 100) { Loop = true, Room = 0.35f, Peak = 0.42f }
            .Play(Marimba, "E5 G5:0.5 A5:0.5 G5 E5 | C5 E5 A4:2 | A4:0.5 C5:0.5 F5 E5 C5 | D5:2 . G4 |"
                + " E5 G5:0.5 A5:0.5 G5 C6 | A5 E5 C5:2 | D5 F5:0.5 E5:0.5 D5 A4 | B4 D5 G5:2 | .:24 | .:2 G5:0.5 E5:0.5 C5 | D5 . B4 D5",
                pan: 0.2f)
            .Play(Flute, ".:32 | A5:2 G5 F5 | G5:3 D5 | E5:1.5 G5:0.5 B5 G5 | A5:3 . | F5 A5 G5 F5 | D5:2 E5 D5 | C5:3 .:5",
                volume: 0.35f, pan: -0.1f)
            .Play(Pluck, Follow(Chords, ". {0}+{1}+{2}:0.5 .:1.5 {0}+{1}+{2}:0.5 {2}:0.5"), volume: 0.13f, pan: -0.35f)
            .Play(Bass, Follow(Chords, "{3}:1.5 .:0.5 {3}:1.5 .:0.5"), volume: 0.45f)
            .Play(Shaker, ".:0.5 C6:0.5", volume: 0.06f, pan: 0.4f, times: 64);
    }

    /// <summary>A lullaby over slow chords.</summary>
    private static Sound Night()
    {
        // Twelve bars of four beats, about 42 seconds. The pad takes the chord's bass note in
        // place of {0}, so this tune needs no bass part of its own.
        const string Chords = "Am F C G Am F Dm Em F G C Em";
        return new Sound(beatsPerMinute: 68) { Loop = true, Room = 0.65f, Peak = 0.32f }
            .Play(MusicBox, "E5:2 A5 G5 | A5:2 C5:2 | E5:1.5 D5:0.5 C5 E5 | D5:3 . | E5:2 A5 B5 | C6:2 A5:2 | F5:1.5 E5:0.5 D5 F5 |"
                + " E5:3 . | A5:2 G5 F5 | G5:2 D5:2 | E5:4 | .:2 G5 B4", volume: 0.7f, pan: 0.2f)
            .Play(Piano, Follow(Chords, "{0} {2} {1}:2"), volume: 0.2f, pan: -0.3f)
            .Play(Pad, Follow(Chords, "{3}+{1}+{2}:4"), volume: 0.25f);
    }

    /// <summary>A piano by the fire.</summary>
    private static Sound Home()
    {
        // Twelve bars of four beats, exactly 36 seconds at 80 beats a minute.
        const string Chords = "F G Em Am Dm G C Am F G C C";
        return new Sound(beatsPerMinute: 80) { Loop = true, Room = 0.45f, Peak = 0.36f }
            .Play(Piano, "A4 C5 F5:1.5 E5:0.5 | D5:2 B4 G4 | G4 B4 E5:1.5 D5:0.5 | C5:3 . | F5 E5 D5 A4 | B4:1.5 C5:0.5 D5 G5 |"
                + " E5:2 G5 E5 | C5:3 . | A4 C5 F5 A5 | G5:1.5 F5:0.5 D5 B4 | C5:4 | .:4", pan: 0.15f)
            .Play(Marimba, Follow(Chords, "{0} {1} {2} {1}"), volume: 0.25f, pan: -0.3f)
            .Play(Bass, Follow(Chords, "{3}:4"), volume: 0.4f);
    }

    /// <summary>One bar for each chord, in which {0} to {2} are its notes and {3} is its bass.</summary>
    private static string Follow(string chords, string bar) =>
        string.Join(" | ", chords.Split(' ').Select(chord => string.Format(null, bar, NotesOf(chord).Split(' '))));

    /// <summary>
    /// The order is fixed, because Follow numbers the notes by position: three chord notes from low
    /// to high, then the bass. The pattern "{3}:3" thus turns "Am" into "A2:3". The chord notes
    /// stay between A3 and G4, which keeps changes of chord smooth. A double space in a chord row
    /// yields an empty name and ends in the exception.
    /// </summary>
    private static string NotesOf(string chord) => chord switch
    {
        "C" => "C4 E4 G4 C3",
        "Dm" => "A3 D4 F4 D3",
        "Em" => "B3 E4 G4 E3",
        "F" => "A3 C4 F4 F2",
        "G" => "B3 D4 G4 G2",
        "Am" => "A3 C4 E4 A2",
        _ => throw new ArgumentException($"There is no chord {chord}."),
    };
}
