/*
 * Composes short sounds for effects by layering instruments, and plans each as a clip under
 * Sound/Skill. The local Add in Plan joins the name and the path.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.Instrument;

namespace Purrlieu.Content;

/// <summary>The sounds that rows of <c>effect_display_proto</c> name as their music.</summary>
public sealed class EffectSounds : Recipe
{
    public override void Plan(BuildPlan plan)
    {
        Add("sparkle", () => new Sound(800) { Peak = 0.35f, Room = 0.3f }.Play(MusicBox, "C6 E6 G6 A6 C7:2"));
        Add("reveal", () => new Sound(700) { Peak = 0.5f, Room = 0.3f }
            .Play(Bubble, "C5:2")
            .Play(MusicBox, ". G5 C6 E6 G6+C6:3", volume: 0.7f)
            .Play(Air, "C5>C7:5", volume: 0.1f));
        Add("hit", () => new Sound(900) { Peak = 0.45f }.Play(Drum, "G3").Play(Marimba, "G5 C6", volume: 0.8f));
        Add("puff", () => new Sound(900) { Peak = 0.3f }.Play(Drum, "C3").Play(Shaker, "C4", volume: 0.6f));

        // The sound comes as a function, so Plan composes nothing; that happens when the asset's
        // own callback runs.
        void Add(string name, Func<Sound> compose) => plan.Add($"Sound/Skill/{name}.mp3", context => compose().ToClip(context.Path));
    }
}
