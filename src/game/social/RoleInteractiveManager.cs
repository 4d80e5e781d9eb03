namespace Module;

/// <summary>Arranges interactions between two players.</summary>
public class RoleInteractiveManager : BaseManager<RoleInteractiveManager>; // TODO(social)
