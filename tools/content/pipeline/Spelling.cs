namespace Purrlieu.Content;

/// <summary>Guesses what a misspelt name meant.</summary>
public static class Spelling
{
    /// <summary>The text ` (did you mean "x"?)` for the nearest known name; empty when none is near.</summary>
    public static string Hint(string word, IEnumerable<string> known)
    {
        var limit = Math.Clamp(word.Length / 3, 1, 6);
        var nearest = known.Where(name => name != word && Math.Abs(name.Length - word.Length) <= limit)
            .Select(name => (Name: name, Distance: Distance(word.ToLowerInvariant(), name.ToLowerInvariant())))
            .Where(guess => guess.Distance <= limit)
            .OrderBy(guess => guess.Distance).ThenBy(guess => guess.Name, StringComparer.Ordinal)
            .FirstOrDefault().Name;
        return nearest == null ? "" : $" (did you mean \"{nearest}\"?)";
    }

    /// <summary>How many letters must be added, dropped, changed or swapped.</summary>
    private static int Distance(string a, string b)
    {
        var cost = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++)
        {
            for (var j = 0; j <= b.Length; j++)
            {
                cost[i, j] = i == 0 || j == 0
                    ? i + j
                    : Math.Min(Math.Min(cost[i - 1, j], cost[i, j - 1]) + 1, cost[i - 1, j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1));
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1])
                    cost[i, j] = Math.Min(cost[i, j], cost[i - 2, j - 2] + 1);
            }
        }

        return cost[a.Length, b.Length];
    }
}
