/*
 * Leads a session through its stages: CreateRole and Join work on an authenticated one, and
 * SendInitialData takes it from Joined to Playing. Enter runs the same path for a script. Days are
 * counted in CountDay, reached on entry and, for those who play past midnight, from OnTick.
 */
using System.Globalization;

namespace Purrlieu.Sandbox;

/// <summary>Takes an authenticated session into the game (creating a role, joining, the initial data) and counts its days.</summary>
public sealed class EntryFeature(Roles roles, Sessions sessions, Features features, SandboxClock clock) : Feature
{
    private const int OnlyLine = 1;

    /// <summary>
    /// The day OnTick last saw; it starts as the current one, so the first tick announces no
    /// change.
    /// </summary>
    private DateOnly today = clock.Today;

    [FromStage(SessionStage.Authenticated)]
    public void CreateRole(Session session, create_role_request_c2s design)
    {
        if (roles.OfAccount(session.Uid) != null)
            throw new Refusal(new create_role_failed_s2c(ErrorCode.RoleExists));
        if (role_proto.Instance.Find(design.protoid) is not { isopen: 1 })
            throw new Refusal(new create_role_failed_s2c(ErrorCode.RoleNotOpen));
        if (Names.Clean(design.name) is not { } name)
            throw new Refusal(new create_role_failed_s2c(ErrorCode.BadRequest));
        if (roles.IsNameTaken(name))
            throw new Refusal(new create_role_failed_s2c(ErrorCode.RoleNameTaken));

        // The role gets the cleaned name, the one just checked against those taken.
        design.name = name;
        session.Send(new create_role_succese_s2c(roles.Create(session.Uid, design).Id));
    }

    [FromStage(SessionStage.Authenticated)]
    public void Join(Session session, role_join_game_c2s request)
    {
        // An unknown role and another account's get the same answer.
        if (roles.Find(request.roleid) is not { } role || role.Uid != session.Uid)
            throw new Refusal(new role_join_game_failed_s2c(ErrorCode.NotYourRole));
        // A session already past this stage keeps its role and gets no reply.
        if (session.Stage != SessionStage.Authenticated)
            return;

        session.Join(role);
        session.Send(new role_join_game_success_s2c());
    }

    [FromStage(SessionStage.Joined)]
    public void SendInitialData(Session session, init_module_c2s _)
    {
        if (session.Stage != SessionStage.Joined)
            return;

        var role = session.Role;
        var visits = role.State<Visits>();
        // Read before CountDay, which raises the days of a new role from 0 to 1.
        var isNew = visits.Days == 0;
        CountDay(role);
        // Runs before the attributes are sent, so what features change here is already in them.
        features.Each(feature => feature.OnJoined(session));

        var (year, week) = Week;
        session.Send(new server_day_init_s2c((int)clock.UnixSeconds, clock.ZoneHours, year, week));
        session.Send(new init_role_info_s2c(new o(role.Id, role.Attributes.All)));
        session.Send(new role_attr_init_s2c(0, role.Number, visits.Days, DaysSinceCreation(role), OnlyLine));

        // From here on the session counts as playing; OnInit runs before the game hears that the
        // initial data is complete, OnEntered after.
        role.Session = session;
        session.MoveTo(SessionStage.Playing);
        features.Each(feature => feature.OnInit(session));
        session.Send(new init_role_finish_s2c(isNew ? (byte)1 : (byte)0, 0, 0, (int)role.CreatedAt));
        features.Each(feature => feature.OnEntered(session));
    }

    /// <summary>Brings a role online for a script, as if a game had signed in with it.</summary>
    public Session Enter(Role role, IPeer script)
    {
        var session = sessions.Open(script);
        session.Authenticate(role.Uid);
        session.Join(role);
        SendInitialData(session, new init_module_c2s());
        return session;
    }

    public override void OnTick()
    {
        if (today == clock.Today)
            return;

        today = clock.Today;
        var (year, week) = Week;
        // Sessions still on their way in are left out, as SendInitialData counts the day for them.
        foreach (var session in sessions.Playing)
        {
            session.Send(new server_day_change_s2c((int)clock.UnixSeconds, clock.ZoneHours, year, week));
            CountDay(session.Role);
            session.Send(new role_login_days_update_s2c(session.Role.State<Visits>().Days));
        }
    }

    /// <summary>
    /// The ISO year goes with the ISO week: a 1 January that is a Friday lies in week 53 of the
    /// year before.
    /// </summary>
    private (int Year, byte Number) Week => (ISOWeek.GetYear(clock.Today), (byte)ISOWeek.GetWeekOfYear(clock.Today));

    /// <summary>
    /// Counts from 1: a role created today gives 1, one created yesterday 2.
    /// </summary>
    private int DaysSinceCreation(Role role) =>
        clock.Today.DayNumber - clock.DayOf(DateTimeOffset.FromUnixTimeSeconds(role.CreatedAt)).DayNumber + 1;

    /// <summary>
    /// Counts a day at most once however often the role enters, and days missed add nothing.
    /// Features hear of it with the count already raised.
    /// </summary>
    private void CountDay(Role role)
    {
        var visits = role.State<Visits>();
        if (visits.Last == clock.Today)
            return;

        visits.Last = clock.Today;
        visits.Days++;
        features.Each(feature => feature.OnNewDay(role));
    }
}
