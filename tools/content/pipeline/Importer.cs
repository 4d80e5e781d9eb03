namespace Purrlieu.Content;

/// <summary>Makes assets from source files. Subclasses are found by type, and import on several threads at once.</summary>
public abstract class Importer
{
    /// <summary>Of several importers that want a file, the highest gets it.</summary>
    public virtual int Priority => 0;

    /// <summary>Whether it makes live objects or draws; such jobs run one at a time on the main thread.</summary>
    public virtual bool NeedsEngine => false;

    /// <summary>The asset that a source file goes into, or null for a file that is not its own. Several may go into one.</summary>
    public abstract string? AssetPathOf(string source);

    /// <summary>Gives an asset, or the root of a template.</summary>
    public abstract EngineObject Import(BuildContext context);
}

/// <summary>Makes "name.ext" from "name.ext.yaml", whose keys are the asset's stored members.</summary>
public abstract class DataImporter<T>(string extension) : Importer
    where T : Asset
{
    public override string? AssetPathOf(string source) =>
        source.EndsWith(extension + ".yaml") ? Path.ChangeExtension(source, null) : null;

    public override EngineObject Import(BuildContext context) => context.Convert<T>(context.ReadYaml());
}

/// <summary>Keeps scripts, lists and raw data byte for byte.</summary>
public sealed class TextImporter : Importer
{
    public override int Priority => -1;

    public override string? AssetPathOf(string source) =>
        Path.GetExtension(source) is ".txt" or ".bytes" or ".json" ? source : null;

    public override EngineObject Import(BuildContext context) => new TextAsset(context.ReadBytes());
}
