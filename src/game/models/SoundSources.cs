namespace Module;

/// <summary>Gives a model or a cut scene as many sound sources as it has sounds playing at once.</summary>
internal static class SoundSources
{
    public static AudioSourceEvent Add(SceneObject node, bool ownOutput)
    {
        var source = node.Add<AudioSourceEvent>();
        source.init(ownOutput);
        return source;
    }

    public static AudioSourceEvent TakeIdle(List<AudioSourceEvent> sources, SceneObject node)
    {
        if (sources.Find(source => !source.isPlaying) is { } idle)
            return idle;

        sources.Add(Add(node, ownOutput: true));
        return sources[^1];
    }

    public static void PlayOnce(AudioSourceEvent source, string soundFile, bool fixpitch) => SoundManager.Instance.playObjectSound(
        source, PathManager.Instance.getSound(soundFile), false, SoundManager.SoundType.UIEffect, fixpitch, null);
}
