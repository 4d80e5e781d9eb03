namespace Purrlieu.Content;

/// <summary>Makes assets in code. Subclasses are found by type.</summary>
public abstract class Recipe
{
    /// <summary>Whether it makes live objects or draws; such jobs run one at a time on the main thread.</summary>
    public virtual bool NeedsEngine => false;

    /// <summary>Whether it gives way to any importer or recipe that makes the same path.</summary>
    public virtual bool IsFallback => false;

    /// <summary>Names what it makes. This runs in every build, so the work belongs in the functions that it adds.</summary>
    public abstract void Plan(BuildPlan plan);
}

/// <summary>Takes a recipe's assets. What is read through it becomes an input of all of them.</summary>
public sealed class BuildPlan : SourceReader
{
    private readonly Recipe recipe;

    internal BuildPlan(Build build, Recipe recipe) : base(build) => this.recipe = recipe;

    internal List<Job> Jobs { get; } = [];

    /// <summary>Promises an asset or template. <paramref name="make"/> runs, on any thread, when the cache lacks it.</summary>
    public void Add(string path, Func<BuildContext, EngineObject> make) =>
        Jobs.Add(new Job(path, recipe.GetType(), make) { NeedsEngine = recipe.NeedsEngine, PlannedFrom = Inputs });
}
