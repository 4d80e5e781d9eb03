namespace Module;

/// <summary>Signs the player in and joins the role.</summary>
public class LoginManager : BaseManager<LoginManager>; // TODO(login)
