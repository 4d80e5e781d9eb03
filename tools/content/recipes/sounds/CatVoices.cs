/*
 * Composes the cats' greeting from two voice phrases, with a quiet music box that waits four
 * beats, and turns it into a clip at the planned path.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.Instrument;

namespace Purrlieu.Content;

/// <summary>The lines of <c>model_sound_config</c> for cats.</summary>
public sealed class CatVoices : Recipe
{
    public override void Plan(BuildPlan plan) => plan.Add("Sound/RoleSound/cats/hello.mp3", context => new Sound(240) { Peak = 0.4f, Room = 0.2f }
        .Play(Voice with { Attack = 0.03f }, "E5>B5>G5:0.6 . A5>D6>A5:0.8")
        .Play(MusicBox, ". . . . C6 E6", volume: 0.35f)
        .ToClip(context.Path));
}
