/*
 * Collects the numbers a benchmark sets, in the order their names first appear, for printing or
 * saving as JSON.
 */
using System.Text.Json;

namespace Purrlieu.Benchmarks;

/// <summary>A benchmark's results, by snake_case name.</summary>
public sealed class Figures
{
    private const int Decimals = 4;

    private readonly OrderedDictionary<string, double> values = [];

    public double this[string name]
    {
        get => values[name];
        // Rounding happens on storing, so ratios taken from figures read back use rounded numbers;
        // 0.00004 becomes 0.
        set => values[name] = Math.Round(value, Decimals);
    }

    public void Add(string name, double value) => this[name] = value;

    internal void Print()
    {
        // TownBenchmark splits lines of this shape at spaces into exactly two parts, so a name
        // must hold no space.
        foreach (var (name, value) in values)
            Console.WriteLine($"{name,-32} {value}");
    }

    internal void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, JsonSerializer.Serialize(values, new JsonSerializerOptions { WriteIndented = true }) + "\n");
    }
}
