using System.Net;

namespace Purrlieu.Sandbox;

/// <summary>
/// Slows down guessing. After a few tries that were not right for one account, or from one address, each further try waits for a
/// turn of its own; one whose turn lies too far ahead is turned away unchecked. A right answer takes its try back.
/// </summary>
[Service]
public sealed class LoginThrottle(SandboxClock clock)
{
    private static readonly Rule ForAccount = new(FreeTries: 5, Spacing: TimeSpan.FromSeconds(2));
    private static readonly Rule ForAddress = new(FreeTries: 20, Spacing: TimeSpan.FromSeconds(0.25));

    /// <summary>The longest a try is kept waiting for its turn.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(10);

    /// <summary>Tries are forgotten this long after the last one.</summary>
    private static readonly TimeSpan Memory = TimeSpan.FromMinutes(15);

    private readonly Lock gate = new();
    private readonly Dictionary<string, Record> records = [];

    /// <summary>Counts a try, and tells how long it must wait for its turn, or null if it is turned away.</summary>
    public TimeSpan? TurnOf(string account, IPAddress? address)
    {
        lock (gate)
        {
            var now = clock.Now;
            var counted = Keys(account, address).Select(key => (Record: RecordOf(key.Key, now), key.Rule)).ToList();
            var turn = counted.Max(entry => entry.Record.Tries < entry.Rule.FreeTries || entry.Record.Next < now ? now : entry.Record.Next);
            if (turn - now > LongestWait)
                return null;

            foreach (var (record, rule) in counted)
            {
                record.Tries++;
                record.Last = now;
                if (record.Tries > rule.FreeTries)
                    record.Next = turn + rule.Spacing;
            }

            return turn - now;
        }
    }

    /// <summary>The try was right: its account starts afresh, and its address is given the try back.</summary>
    public void Succeeded(string account, IPAddress? address)
    {
        lock (gate)
        {
            records.Remove(AccountKey(account));
            if (records.TryGetValue(AddressKey(address), out var record))
                record.Tries = Math.Max(0, record.Tries - 1);
        }
    }

    private Record RecordOf(string key, DateTimeOffset now)
    {
        if (!records.TryGetValue(key, out var record) || now - record.Last >= Memory)
            records[key] = record = new();
        return record;
    }

    private static (string Key, Rule Rule)[] Keys(string account, IPAddress? address) =>
        [(AccountKey(account), ForAccount), (AddressKey(address), ForAddress)];

    private static string AccountKey(string account) => $"account {account.Trim().ToLowerInvariant()}";

    private static string AddressKey(IPAddress? address) => $"address {address}";

    private sealed record Rule(int FreeTries, TimeSpan Spacing);

    private sealed class Record
    {
        public int Tries { get; set; }
        public DateTimeOffset Last { get; set; }
        public DateTimeOffset Next { get; set; }
    }
}
