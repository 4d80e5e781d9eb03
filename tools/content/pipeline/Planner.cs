/*
 * Fills the build's job list in a fixed order: recipes, then importers, and last those fallback
 * jobs whose path nothing before them took.
 */
namespace Purrlieu.Content;

/// <summary>Gives every source file to its importer, and asks every recipe what it makes.</summary>
internal static class Planner
{
    public static void Plan(Build build, IReadOnlyList<Type> steps)
    {
        var fallbacks = new List<Job>();
        foreach (var recipe in FoundTypes.Create<Recipe>(steps))
        {
            var plan = new BuildPlan(build, recipe);
            build.Guard(new Place(recipe.GetType().Name), () => recipe.Plan(plan));
            plan.Jobs.ForEach(recipe.IsFallback ? fallbacks.Add : build.Add);
        }

        // The sort is stable, so importers of equal priority keep the order of the steps, and the
        // first to give a path gets the source.
        var importers = FoundTypes.Create<Importer>(steps).OrderByDescending(importer => importer.Priority).ToList();
        // Sources for which one importer gives the same path share a group, and so become a single
        // job.
        var claims =
            from source in build.Sources.Importable
            let importer = importers.Find(importer => importer.AssetPathOf(source) != null)
            where importer != null
            group source by (Importer: importer, Path: importer.AssetPathOf(source)!);
        foreach (var claim in claims)
        {
            var (importer, path) = claim.Key;
            build.Add(new Job(path, importer.GetType(), importer.Import) { Sources = [.. claim], NeedsEngine = importer.NeedsEngine });
        }

        var planned = build.Jobs.Select(job => job.Path).ToHashSet();
        fallbacks.FindAll(job => !planned.Contains(job.Path)).ForEach(build.Add);
    }
}
