using Purrlieu.Engine.Video;

namespace Purrlieu.Content;

/// <summary>Stores a movie file under its own path.</summary>
public sealed class MovieImporter : Importer
{
    public override string? AssetPathOf(string source) => Path.GetExtension(source) is ".avi" ? source : null;

    public override EngineObject Import(BuildContext context) => VideoClip.Decode(context.Path, context.ReadBytes());
}
