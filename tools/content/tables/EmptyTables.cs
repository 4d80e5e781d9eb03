using Proto;

namespace Purrlieu.Content;

/// <summary>Gives the game an empty file for each table that it loads and that has no rows yet.</summary>
public sealed class EmptyTables : Recipe
{
    public override bool IsFallback => true;

    public override void Plan(BuildPlan plan)
    {
        foreach (var file in TablesConfig.tableNames.Select(name => new TableFile(name)))
            plan.Add(file.AssetPath, context => TableImporter.Publish(file, [], context));
    }
}
