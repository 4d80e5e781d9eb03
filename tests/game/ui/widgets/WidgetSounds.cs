/*
 * Registers one second of silence, 8000 zero samples at a rate of 8000, under the asset path of
 * the progress bar and tab sounds.
 */
using Purrlieu.Engine.Audio;

namespace Purrlieu.Game.Tests;

/// <summary>Silent stand-ins for the sounds that widgets play.</summary>
public static class WidgetSounds
{
    private const int Rate = 8000;

    public static void Provide()
    {
        foreach (var file in new[] { SoundDefine.PROGRESS_BAR_SOUND, SoundDefine.TAB_CHANGE_SOUND })
            TestAssets.Add($"Sound/UIEffect/{file}", new AudioClip(FileUtils.getFileName(file), new short[Rate], 1, Rate));
    }
}
