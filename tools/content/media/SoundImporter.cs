using Purrlieu.Engine.Audio;

namespace Purrlieu.Content;

/// <summary>Stores a sound file under its own path.</summary>
public sealed class SoundImporter : Importer
{
    public override string? AssetPathOf(string source) => Path.GetExtension(source) is ".wav" or ".ogg" or ".mp3" ? source : null;

    public override EngineObject Import(BuildContext context) => AudioClip.Decode(context.Path, context.ReadBytes());
}
