namespace Purrlieu.Sandbox;

/// <summary>Every resident answer, by the message that it answers.</summary>
[Service]
public sealed class AnswerBook(IServiceProvider services, Turns turns)
{
    private ILookup<Type, MessageMethod> Answers => field ??= MessageMethod.Find<Resident>(
        typeof(ResidentAnswers).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(ResidentAnswers)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(services.GetRequiredService),
        "_s2c");

    /// <summary>Runs the answers to a message that reached the resident. Most messages have none and cost no turn.</summary>
    public void Hear(Resident resident, base_message message)
    {
        if (!Answers.Contains(message.GetType()))
            return;

        turns.RunGuarded(() =>
        {
            foreach (var answer in Answers[message.GetType()])
                answer.Invoke(resident, message);
        });
    }
}
