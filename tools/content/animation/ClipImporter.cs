/*
 * Hands the YAML to ClipSyntax.Parse, with only the last extension cut from the file name, so
 * ".anim" stays.
 */
namespace Purrlieu.Content;

/// <summary>Turns "Name.anim.yaml" into the clip "Name.anim".</summary>
public sealed class ClipImporter() : DataImporter<AnimationClip>(Extension)
{
    public const string Extension = ".anim";

    public override EngineObject Import(BuildContext context) =>
        ClipSyntax.Parse(Path.GetFileNameWithoutExtension(context.Path), context.ReadYaml(), context);
}
