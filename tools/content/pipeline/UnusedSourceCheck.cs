namespace Purrlieu.Content;

/// <summary>Fails a source that nothing imports or reads, which mostly has a misspelt extension.</summary>
public sealed class UnusedSourceCheck : ContentCheck
{
    public override void Check(BuildContext context)
    {
        var jobs = context.Build.Jobs;
        var read = jobs.SelectMany(job => job.Result!.Inputs.Select(read => read.Input).Concat(job.PlannedFrom?.Keys ?? []))
            .Where(input => input.Kind == InputKind.File)
            .Select(input => input.Name);
        foreach (var source in context.Build.Sources.Importable.Except(read).Except(jobs.SelectMany(job => job.Sources)))
            context.Error(new Place(source), "nothing imports or reads this file");
    }
}
