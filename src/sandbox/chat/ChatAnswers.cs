namespace Purrlieu.Sandbox;

/// <summary>A resident says one friendly line back to a player who talks to it in private.</summary>
public sealed class ChatAnswers(Roles roles) : ResidentAnswers
{
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(1.5);

    private static readonly string[] Lines =
    [
        "Hello there! Lovely day for a walk, isn't it?",
        "Oh, hi! I was just on my way to the fountain.",
        "Nice to meet you! Have you seen the cats by the plaza?",
        "Hey! I like your outfit.",
    ];

    public void Reply(Resident resident, chat_s2c line)
    {
        // Residents would talk to each other for ever.
        if (line.info is not { type: ChatFeature.Private, privateflag: ChatFeature.Received, from_role.roleid: var speaker }
            || roles.Find(speaker)?.Session is not { } session || ResidentFeature.IsResident(session))
        {
            return;
        }

        resident.Answer(new chat_c2s(ChatFeature.Private, 0, speaker, Lines[resident.Random.Next(Lines.Length)], [""], 0, ""), Moment);
    }
}
