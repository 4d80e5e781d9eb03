namespace Purrlieu.Sandbox;

/// <summary>Thrown by a handler to turn a request down: its turn is undone, and the reply is all that the player gets.</summary>
public sealed class Refusal(base_message reply) : Exception($"Refused with {reply.GetType().Name}")
{
    public base_message Reply => reply;
}
