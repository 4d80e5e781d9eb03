namespace Purrlieu.Sandbox;

/// <summary>Remembers the tutorial steps that each role has finished.</summary>
public sealed class GuideFeature : Feature
{
    /// <summary>Puts the whole tutorial behind a role.</summary>
    public static Role SkipAll(Role role)
    {
        role.State<FinishedSteps>().Ids.UnionWith(guide_show_config.Instance._table.Select(step => int.Parse(step.id)));
        return role;
    }

    public override void OnInit(Session session) => session.Send(new role_guide_init_s2c([.. session.Role.State<FinishedSteps>().Ids]));

    public void Record(Session session, role_guide_add_c2s request)
    {
        if (guide_show_config.Instance.Find(request.id) != null)
            session.Role.State<FinishedSteps>().Ids.Add(request.id);
    }
}

/// <summary>The tutorial steps that a role has finished.</summary>
public sealed class FinishedSteps
{
    public HashSet<int> Ids { get; set; } = [];
}
