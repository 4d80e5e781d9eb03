namespace Purrlieu.Sandbox;

/// <summary>How far a cat has come with one of its needs, and until when the need lasts, in Unix seconds.</summary>
public sealed class PetQuestMark
{
    public int Progress { get; set; }
    public long Ends { get; set; }
}

/// <summary>
/// The needs that are being met during this stay: for each one, the cat and the moment it began; and how many times faster
/// the meal that the cat eats now makes its needs for food and drink run, 1 while it eats nothing.
/// </summary>
public sealed class RunningPetQuests
{
    public Dictionary<int, (long Pet, long Since)> Started { get; } = [];
    public int MealRate { get; set; } = 1;
}
