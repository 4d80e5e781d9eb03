namespace Purrlieu.Sandbox;

/// <summary>
/// One feature of the game server, found by its type. Each public method that takes a <see cref="Session"/> and a request
/// handles that request. Handlers and hooks always run inside a turn.
/// </summary>
[Service]
public abstract class Feature
{
    /// <summary>Features with a lower number get each hook first; equal ones go by name.</summary>
    public virtual int Order => 0;

    /// <summary>The sandbox has started; no player is connected yet.</summary>
    public virtual void OnStart()
    {
    }

    /// <summary>Gives a new role what it starts with. A <see cref="Refusal"/> undoes the creation.</summary>
    public virtual void OnRoleCreated(Role role)
    {
    }

    /// <summary>The role is about to be sent to its player: the last moment to set attributes without a message.</summary>
    public virtual void OnJoined(Session session)
    {
    }

    /// <summary>Sends the feature's initial state, between the role's attributes and the end of the initial data.</summary>
    public virtual void OnInit(Session session)
    {
    }

    /// <summary>The initial data is complete, and the role counts as online.</summary>
    public virtual void OnEntered(Session session)
    {
    }

    /// <summary>A role that had entered is gone, for whatever reason.</summary>
    public virtual void OnLeft(Session session)
    {
    }

    /// <summary>The role's first entry of a day (before <see cref="OnInit"/>), or midnight while it is online.</summary>
    public virtual void OnNewDay(Role role)
    {
    }

    /// <summary>Attributes that other players may see have changed. The role's own player has been told already.</summary>
    public virtual void OnPublicChange(Role role, kvobject[] changes)
    {
    }

    /// <summary>The distribution platform reports that the role, online or not, has paid for these goods.</summary>
    public virtual void OnPurchase(Role role, recharge_protoItem goods)
    {
    }

    /// <summary>Ten times a second, and after each jump of the clock.</summary>
    public virtual void OnTick()
    {
    }
}
