namespace Purrlieu.Engine;

/// <summary>Base of the objects that the game hands to the phone's side to be called back.</summary>
public abstract class PhoneListener(string interfaceName = "")
{
    /// <summary>The interface that the phone's side expects this listener to have.</summary>
    public string InterfaceName => interfaceName;

    private protected virtual object Receiver => this;

    /// <summary>A listener that passes its calls on to an object that cannot derive from this class.</summary>
    public static PhoneListener For(object receiver) => new Relay(receiver);

    /// <summary>Calls one of the listener's public methods in a later frame, on the main thread. Safe from any thread.</summary>
    public void Notify(string method, params object?[] arguments) =>
        Loop.Post(() => PhoneObject.Of(Receiver).Call(method, arguments));

    private sealed class Relay(object receiver) : PhoneListener
    {
        private protected override object Receiver => receiver;
    }
}
