namespace Purrlieu.Sandbox;

/// <summary>A budget that refills at a steady rate, for what a peer may do only so often.</summary>
public sealed class Allowance
{
    private readonly Lock gate = new();
    private readonly double perSecond;
    private readonly double most;
    private double left;
    private DateTimeOffset counted = DateTimeOffset.MinValue;

    public Allowance(double perSecond, double most) => (this.perSecond, this.most, left) = (perSecond, most, most);

    /// <summary>Spends one from the budget; false when it is used up for now.</summary>
    public bool TryTake(DateTimeOffset now)
    {
        lock (gate)
        {
            Refill(now);
            if (left < 1)
                return false;

            left--;
            return true;
        }
    }

    /// <summary>How long until one can be spent again.</summary>
    public TimeSpan Wait(DateTimeOffset now)
    {
        lock (gate)
        {
            Refill(now);
            return left >= 1 ? TimeSpan.Zero : TimeSpan.FromSeconds((1 - left) / perSecond);
        }
    }

    private void Refill(DateTimeOffset now)
    {
        if (counted != DateTimeOffset.MinValue && now > counted)
            left = Math.Min(most, left + (now - counted).TotalSeconds * perSecond);
        counted = now > counted ? now : counted;
    }
}
