/*
 * Composes the interface's sounds and plans each as a clip under Sound/UIEffect. Plan pairs a file
 * name with a function that composes the sound, and its local Add wraps that function in the
 * asset's callback. Most sounds start from Quick or Festive, which fix the tempo, so the note
 * lengths in the scores only make sense together with those.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.Instrument;

namespace Purrlieu.Content;

/// <summary>The sounds of buttons, windows and rewards: short, soft, and in the key of the tunes.</summary>
public sealed class InterfaceSounds : Recipe
{
    private static readonly Instrument Chime = MusicBox with { Release = 0.4f };

    public override void Plan(BuildPlan plan)
    {
        Add("click", () => Quick(0.4f).Play(Bubble, "A5"));
        Add("back", () => Quick(0.4f).Play(Bubble, "G5:0.7 D5"));
        Add("click_ok", () => Quick(0.45f).Play(Marimba, "G5 C6"));
        Add("click_cancel", () => Quick(0.4f).Play(Marimba, "E5 C5"));
        Add("tab", () => Quick(0.35f).Play(Bubble, "E5").Play(Marimba, "E6", volume: 0.2f));
        Add("scroll", () => Quick(0.15f).Play(Bubble, "C6:0.3"));
        Add("rotate_cell", () => Quick(0.3f).Play(Air, "C5>C6:1.5", volume: 0.5f).Play(Bubble, ". G5"));

        Add("pop_ui", () => Quick(0.35f).Play(Bubble, "C5:0.6 G5"));
        Add("pop_ui_close", () => Quick(0.3f).Play(Bubble, "G5:0.6 C5"));
        Add("open_wnd", () => Quick(0.35f).Play(Marimba, "C5:0.6 E5:0.6 A5").Play(Air, "G4>G5:2", volume: 0.15f));
        // Opening and closing mirror each other: the air runs up or down between the same two
        // notes, and the marimba enters after two beats, before the air has ended.
        Add("window_open", () => Quick(0.25f).Play(Air, "C4>G5:2.5").Play(Marimba, ".:2 G5", volume: 0.6f));
        Add("window_close", () => Quick(0.25f).Play(Air, "G5>C4:2.5").Play(Marimba, ".:2 C5", volume: 0.6f));

        Add("notice", () => Quick(0.35f).Play(Chime, "G5 D6:2"));
        Add("error_notice", () => Quick(0.4f).Play(Marimba, "E4:1.4 C4:2"));
        Add("opt_failed", () => Quick(0.4f).Play(Pluck, "G4:1.3 F4:1.3 D4:2"));

        Add("add_resource", () => Quick(0.25f).Play(Chime with { Release = 0.15f }, "A5:0.6 E6"));
        Add("exp_loop", () => Quick(0.2f).Play(Marimba, "C6:0.5"));
        // This one loops: eight beats at 900 a minute last about 0.53 seconds, and the closing E5
        // leads back to the opening C5.
        Add("xp_gain", () => new Sound(900) { Loop = true, Peak = 0.2f }.Play(Marimba, "C5 E5 G5 A5 C6 A5 G5 E5"));
        Add("exp_lvup", () => Festive().Play(Chime, "C5 E5 G5 C6 E6:4").Play(Piano, "C4+G4:4 C4+E4+G4:4", volume: 0.4f));
        Add("reward_items", () => Festive().Play(Chime, "G5 A5 C6 E6 G6:3").Play(Bell, ".:4 C5+G5:3", volume: 0.3f));
        // All three parts fill 16 beats, 1.6 seconds at Festive's tempo; rests keep the later
        // entries in step, so a changed length must be matched in each part.
        Add("win01", () => Festive()
            .Play(Marimba, "G4 C5 E5 G5:3 E5:2 G5:2 C6:6")
            .Play(Piano, ".:3 C4+E4:3 B3+D4+G4:4 C4+E4+G4:6", volume: 0.4f)
            .Play(Bass, ".:3 C3:3 G2:4 C3:6", volume: 0.5f));

        void Add(string name, Func<Sound> compose) => plan.Add($"Sound/UIEffect/{name}.mp3", context => compose().ToClip(context.Path));
    }

    /// <summary>
    /// A beat lasts a twelfth of a second, so a one-note click is over almost at once.
    /// </summary>
    private static Sound Quick(float peak) => new(beatsPerMinute: 720) { Peak = peak };

    private static Sound Festive() => new(beatsPerMinute: 600) { Peak = 0.5f, Room = 0.35f };
}
