using System.Globalization;
using Purrlieu;
using Purrlieu.Benchmarks;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var all = typeof(Benchmark).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
    .Select(type => (Benchmark)Activator.CreateInstance(type)!)
    .OrderBy(benchmark => benchmark.Name)
    .ToList();

if (args is not [var name] || all.Find(benchmark => benchmark.Name == name) is not { } chosen)
{
    Console.Error.WriteLine($"Name one benchmark: {string.Join(", ", all.Select(benchmark => benchmark.Name))}");
    return 2;
}

#if DEBUG
Console.Error.WriteLine("This is a debug build; run with -c Release for figures that mean something.");
#endif

var figures = new Figures();
chosen.Run(figures);
figures.Print();
figures.Save(Repository.PathOf($"artifacts/benchmarks/{name}.json"));
return 0;
