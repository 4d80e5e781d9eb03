namespace Purrlieu.Sandbox;

/// <summary>Every other resident takes its cat along on its stroll, so that the town has other players' cats in it.</summary>
public sealed class PetAnswers : ResidentAnswers
{
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(1);

    public void TakeCatAlong(Resident resident, pet_init_s2c pets)
    {
        if (resident.Number % 2 == 0 && pets.follow_id == 0 && pets.pets is [var first, ..])
            resident.Answer(new pet_follow_c2s(first.id), Moment);
    }
}
