/*
 * Handles the family requests of a session, from founding to leaving. Families lie in the store,
 * and each role's Membership holds its family's id, so the member list and that id must change
 * together: joining pairs Members.Add with Enter, and Part undoes both. Open questions live in the
 * FamilyTalks note of a session, and a founding is noted on both sides, as Asked with the asker
 * and AskedBy with the other. Handlers make their checks first and refuse by throwing, then change
 * state and tell the caller and the members who are online.
 */
using System.Globalization;
using System.Text;
using Proto;

namespace Purrlieu.Sandbox;

/// <summary>
/// Families: two players found one together in the family area, its parents invite others, rename it, remove and promote
/// members, and anyone may leave. Families and memberships are stored; what waits on an answer lasts for the stay.
/// </summary>
public sealed class FamilyFeature(Roles roles, Store store, SandboxClock clock) : Feature
{
    /// <summary>
    /// These numbers are stored with each member, compared as ranks by Remove and Promote, and used
    /// as row ids in family_pos_proto, so changing them touches all three.
    /// </summary>
    public const byte Parent = 1, Member = 2;

    /// <summary>
    /// Tells each founder, in family_create_suc_s2c, which side of the founding it was on.
    /// </summary>
    private const byte Inviter = 1, Invited = 2;
    /// <summary>
    /// Authority numbers that Authorised looks for in a position's row of family_pos_proto; they
    /// have to agree with that table.
    /// </summary>
    private const int Invite = 1, Rename = 2, TickOut = 3, Improve = 4;
    /// <summary>
    /// OnlyLine is what Record reports for a member who is online, against 0 for one who is not.
    /// The two lengths are in the units that Shortened counts.
    /// </summary>
    private const int OnlyLine = 1, LongestName = 20, LongestTitle = 10;
    private const string MostParentsRow = "7", FoundingItemRow = "8";

    public override void OnInit(Session session)
    {
        var membership = session.Role.State<Membership>();
        var pos = FamilyOf(session.Role)?.Member(session.Role.Id)?.Pos ?? 0;
        session.Send(new family_init_s2c(membership.FamilyId, pos, membership.RenameChance, membership.IdentityChance));
    }

    /// <summary>An answer that can no longer come is taken as a no.</summary>
    public override void OnLeft(Session session)
    {
        var talks = session.Note<FamilyTalks>();
        // The partner's note still names this role, and would keep the partner busy for any other
        // founding until it is cleared.
        TellPartner(session.Role.Id, talks.Asked, asking: true);
        TellPartner(session.Role.Id, talks.AskedBy, asking: false);
    }

    public void AskToFound(Session session, family_invite_to_create_c2s request)
    {
        var asker = session.Role;
        if (request.roleid == asker.Id || roles.Find(request.roleid) is not { Session: { } otherSession } other)
            throw Refuse(ErrorCode.PlayerOffline);
        if (FamilyOf(asker) != null || FamilyOf(other) != null)
            throw Refuse(ErrorCode.InAFamily);
        // Only a check: the flower is taken in AgreeToFound, which looks again because the bag may
        // have changed by then.
        if (FoundingFlowers(asker) is null)
            throw Refuse(ErrorCode.NoFoundingFlowers);

        var (mine, theirs) = (session.Note<FamilyTalks>(), otherSession.Note<FamilyTalks>());
        // Each of the two may be in one open founding at a time, on either side. Overwriting a
        // note would strand the earlier partner, whose answer would no longer match.
        if (mine.Asked != 0 || mine.AskedBy != 0 || theirs.Asked != 0 || theirs.AskedBy != 0)
            throw Refuse(ErrorCode.BusyFounding);

        (mine.Asked, theirs.AskedBy) = (other.Id, asker.Id);
        session.Send(new family_create_invite_send_s2c(other.Id, other.Number, other.Name));
        otherSession.Send(new family_recv_create_invite_s2c(asker.Id, asker.Number, asker.Name));
    }

    public void TakeBackFounding(Session session, family_cancel_create_invite_c2s _) => EndFounding(session, asking: true);

    public void RefuseFounding(Session session, family_refuse_create_invite_c2s _) => EndFounding(session, asking: false);

    /// <summary>
    /// Serves both the asker who takes the question back and the asked one who says no; asking
    /// tells which of the caller's two notes is meant.
    /// </summary>
    private void EndFounding(Session session, bool asking)
    {
        var mine = session.Note<FamilyTalks>();
        var partner = asking ? mine.Asked : mine.AskedBy;
        if (partner == 0)
            throw Refuse(ErrorCode.NoSuchInvitation);

        if (asking)
            mine.Asked = 0;
        else
            mine.AskedBy = 0;
        session.Send(asking ? new family_cancel_create_invite_suc_s2c() : (base_message)new family_refuse_create_invite_suc_s2c());
        TellPartner(session.Role.Id, partner, asking);
    }

    /// <summary>The other side of a founding that this role asked for, or was asked for, hears that it is off.</summary>
    private void TellPartner(long roleId, long partnerId, bool asking)
    {
        // The notes belong to the session, so a partner without one has nothing to clear.
        if (roles.Find(partnerId)?.Session is not { } partner)
            return;

        var theirs = partner.Note<FamilyTalks>();
        // The partner's note must point back at this role; otherwise it belongs to a founding with
        // someone else and stays.
        if (asking && theirs.AskedBy == roleId)
        {
            theirs.AskedBy = 0;
            partner.Send(new family_rival_cancel_create_invite_s2c());
        }
        else if (!asking && theirs.Asked == roleId)
        {
            theirs.Asked = 0;
            partner.Send(new family_rival_refuse_create_invite_s2c());
        }
    }

    /// <summary>The asker leads the new family and gives its flowers for it; the one who agreed is its first member.</summary>
    public void AgreeToFound(Session session, family_agree_create_invite_c2s _)
    {
        var asked = session.Role;
        var mine = session.Note<FamilyTalks>();
        // Both notes have to agree: the caller's names the asker, and the asker's names the
        // caller. An asker who has left or taken the question back fails here.
        if (roles.Find(mine.AskedBy) is not { Session: { } askerSession } asker || askerSession.Note<FamilyTalks>().Asked != asked.Id)
            throw Refuse(ErrorCode.NoSuchInvitation);
        // Either may have joined a family, and the asker may have used up the flowers, since the
        // question was put, so AskToFound's checks are made again.
        if (FamilyOf(asker) != null || FamilyOf(asked) != null)
            throw Refuse(ErrorCode.InAFamily);
        if (FoundingFlowers(asker) is not { } flowers)
            throw Refuse(ErrorCode.NoFoundingFlowers);

        // Nothing below refuses any more, so the question is closed on both sides before the
        // flower is spent.
        mine.AskedBy = 0;
        askerSession.Note<FamilyTalks>().Asked = 0;
        BagFeature.Take(askerSession, flowers, 1);

        var now = clock.UnixSeconds;
        var id = store.NextId();
        var family = store.Add(id, new Family { Id = id, Name = FoundingName(asker, asked), FoundedAt = now });
        // The list stays in order of joining, because KeepAParent takes its first entry for the
        // eldest.
        family.Members.Add(new FamilyMember { RoleId = asker.Id, Pos = Parent, JoinedAt = now });
        family.Members.Add(new FamilyMember { RoleId = asked.Id, Pos = Member, JoinedAt = now });

        session.Send(new family_agree_create_invite_suc_s2c());
        askerSession.Send(new family_rival_agree_create_invite_s2c());
        // Runs after both members are listed, since the position and the title that Enter copies
        // are read from the family.
        foreach (var (founder, partner, type) in ((Role, Role, byte)[])[(asker, asked, Inviter), (asked, asker, Invited)])
        {
            var pos = family.Member(founder.Id)!.Pos;
            Enter(founder, family);
            founder.Session?.Send(new family_update_pos_s2c(pos));
            founder.Session?.Send(new family_update_familyid_s2c(family.Id));
            founder.Session?.Send(new family_create_suc_s2c(family.Id, pos, type, partner.Id));
        }
    }

    public void InviteToJoin(Session session, family_invite_to_join_c2s request)
    {
        var inviter = session.Role;
        // Called for its refusal alone. The invitation keeps the inviter's id and not the
        // family's, so AgreeToJoin finds the family through the inviter.
        Authorised(inviter, Invite);
        if (roles.Find(request.roleid) is not { Session: { } otherSession } other)
            throw Refuse(ErrorCode.PlayerOffline);
        if (FamilyOf(other) != null)
            throw Refuse(ErrorCode.InAFamily);

        var invited = otherSession.Note<FamilyTalks>().InvitedBy;
        // Inviting again sends the message again but lists the inviter once, so a single refusal
        // removes it.
        if (!invited.Contains(inviter.Id))
            invited.Add(inviter.Id);
        session.Send(new family_join_invite_send_s2c());
        otherSession.Send(new family_recv_join_invite_s2c(inviter.Id, inviter.Number, inviter.Name));
    }

    public void AgreeToJoin(Session session, family_agree_join_invite_c2s request)
    {
        var role = session.Role;
        var invited = session.Note<FamilyTalks>().InvitedBy;
        // The inviter need not be online any more, but must still be in a family; the one it is in
        // now is the one joined.
        if (!invited.Contains(request.roleid) || roles.Find(request.roleid) is not { } inviter || FamilyOf(inviter) is not { } family)
            throw Refuse(ErrorCode.NoSuchInvitation);
        if (FamilyOf(role) != null)
            throw Refuse(ErrorCode.InAFamily);

        // Joining settles the other invitations too, as a role can be in one family only.
        invited.Clear();
        var member = new FamilyMember { RoleId = role.Id, Pos = Member, JoinedAt = clock.UnixSeconds };
        // Listed before the newcomer is added: OnlineMembers is evaluated lazily, so without
        // ToList the loop below would also tell the newcomer of its own arrival.
        var others = OnlineMembers(family).ToList();
        family.Members.Add(member);
        Enter(role, family);
        session.Send(new family_agree_join_invite_suc_s2c());
        session.Send(new family_join_suc_s2c(family.Id, Member));
        foreach (var other in others)
        {
            other.Send(new family_new_member_join_s2c(role.Id, role.Number, role.Name));
            other.Send(new family_add_member_s2c(Record(member)));
        }
    }

    public void RefuseToJoin(Session session, family_refuse_join_invite_c2s request)
    {
        if (!session.Note<FamilyTalks>().InvitedBy.Remove(request.roleid))
            throw Refuse(ErrorCode.NoSuchInvitation);

        session.Send(new family_refuse_join_invite_suc_s2c());
        roles.Find(request.roleid)?.Session?.Send(new family_rival_refuse_join_invite_s2c());
    }

    public void OpenPanel(Session session, family_open_info_panel_c2s _)
    {
        var family = FamilyOf(session.Role) ?? throw Refuse(ErrorCode.NotInAFamily);
        // While this is set, RenameFamily and ChangeIdentity send this session the updates that
        // amend the snapshot below.
        session.Note<FamilyTalks>().PanelOpen = true;
        session.Send(new family_info_panel_s2c(
            family.Id, family.Name, (int)family.FoundedAt, [.. family.Members.Select(Record)], family.RenameTimes));
    }

    public void ClosePanel(Session session, family_close_info_panel_c2s _) => session.Note<FamilyTalks>().PanelOpen = false;

    /// <summary>The first rename is free; every later one uses a chance.</summary>
    public void RenameFamily(Session session, family_rename_c2s request)
    {
        var role = session.Role;
        var family = Authorised(role, Rename);
        var name = Cleaned(request.name, LongestName);
        // Checked after cleaning, so a name with nothing left is refused before a chance is spent.
        if (name.Length == 0)
            throw Refuse(ErrorCode.BadFamilyName);

        var membership = role.State<Membership>();
        // Read before RenameTimes goes up: at 0 the rename is free, from 1 on it costs a chance.
        // The count is the family's, while the chance is the renaming role's own.
        var usesChance = family.RenameTimes > 0;
        if (usesChance && membership.RenameChance == 0)
            throw Refuse(ErrorCode.NoChance);

        if (usesChance)
        {
            membership.RenameChance--;
            session.Send(new family_update_rename_chance_s2c(membership.RenameChance));
        }

        family.Name = name;
        family.RenameTimes++;
        // Each role carries its own copy of the family name, so it is rewritten for members who
        // are offline as well; OfType drops ids for which no role is found.
        foreach (var member in family.Members.Select(member => roles.Find(member.RoleId)).OfType<Role>())
            member.Set(Attr.FamilyName, name);
        session.Send(new family_rename_suc_s2c(name));
        foreach (var other in OnlineMembers(family))
        {
            if (other.Note<FamilyTalks>().PanelOpen)
            {
                other.Send(new family_update_name_s2c(name));
                other.Send(new family_update_rename_times_s2c(family.RenameTimes));
            }

            if (other != session)
                other.Send(new family_name_changed_s2c(role.Id, role.Number, role.Name, name));
        }
    }

    public void AddRenameChance(Session session, family_add_rename_chance_c2s _)
    {
        var membership = session.Role.State<Membership>();
        // The sum is an int, so 255 + 1 gives 256 and is held at 255, where a byte would wrap
        // round to 0.
        membership.RenameChance = (byte)Math.Min(byte.MaxValue, membership.RenameChance + 1);
        session.Send(new family_add_rename_chance_suc_s2c());
        session.Send(new family_update_rename_chance_s2c(membership.RenameChance));
    }

    /// <summary>An empty title takes the one there is away.</summary>
    public void ChangeIdentity(Session session, family_change_identity_c2s request)
    {
        var role = session.Role;
        var family = FamilyOf(role) ?? throw Refuse(ErrorCode.NotInAFamily);
        var membership = role.State<Membership>();
        if (membership.IdentityChance == 0)
            throw Refuse(ErrorCode.NoChance);

        // A role whose Membership names a family is expected in its list, which Enter and Part
        // keep true together with their callers.
        var member = family.Member(role.Id)!;
        // An empty result is accepted here, unlike a family name, and uses up a chance like any
        // other title.
        member.Identity = Cleaned(request.identity, LongestTitle);
        membership.IdentityChance--;
        role.Set(Attr.IdentityName, member.Identity);
        session.Send(new family_change_identity_suc_s2c());
        session.Send(new family_update_change_identity_chance_s2c(membership.IdentityChance));
        if (session.Note<FamilyTalks>().PanelOpen)
            session.Send(new family_update_identity_s2c(member.Identity));
        foreach (var other in OnlineMembers(family).Where(other => other != session))
        {
            if (other.Note<FamilyTalks>().PanelOpen)
                other.Send(new family_update_member_s2c(Record(member)));
            other.Send(new family_member_identity_changed_s2c(role.Id, role.Number, role.Name, member.Identity));
        }
    }

    public void AddIdentityChance(Session session, family_add_change_identity_chance_c2s _)
    {
        var membership = session.Role.State<Membership>();
        membership.IdentityChance = (byte)Math.Min(byte.MaxValue, membership.IdentityChance + 1);
        session.Send(new family_add_change_identity_chance_suc_s2c());
        session.Send(new family_update_change_identity_chance_s2c(membership.IdentityChance));
    }

    public void LeaveFamily(Session session, family_leave_c2s _)
    {
        var role = session.Role;
        var family = FamilyOf(role) ?? throw Refuse(ErrorCode.NotInAFamily);
        // Parted first, so that OnlineMembers below no longer includes the one who left.
        Part(role, family);
        session.Send(new family_leave_suc_s2c());
        session.Send(new family_update_familyid_s2c(0));
        foreach (var other in OnlineMembers(family))
        {
            other.Send(new family_someone_leave_s2c(role.Id, role.Number, role.Name));
            other.Send(new family_delete_member_s2c(role.Id));
        }

        // Comes last, so the others hear of the departure before they hear who leads them now.
        KeepAParent(family);
    }

    /// <summary>Only over a lower position: a parent removes members, never another parent.</summary>
    public void Remove(Session session, family_kick_c2s request)
    {
        var role = session.Role;
        var family = Authorised(role, TickOut);
        if (family.Member(request.roleid) is not { } member || roles.Find(request.roleid) is not { } removed)
            throw Refuse(ErrorCode.NotAMember);
        // A parent (1) passes against a member (2), but not against another parent or itself,
        // since 1 <= 1. The remover thus stays and outranks whoever goes, which is why KeepAParent
        // is not needed here.
        if (member.Pos <= family.Member(role.Id)!.Pos)
            throw Refuse(ErrorCode.NoRight);

        Part(removed, family);
        session.Send(new family_kick_suc_s2c());
        removed.Session?.Send(new family_be_kicked_s2c());
        removed.Session?.Send(new family_update_familyid_s2c(0));
        foreach (var other in OnlineMembers(family))
            other.Send(new family_delete_member_s2c(removed.Id));
    }

    public void Promote(Session session, family_promote_c2s request)
    {
        var role = session.Role;
        var family = Authorised(role, Improve);
        if (family.Member(request.roleid) is not { } member || roles.Find(request.roleid) is not { } promoted)
            throw Refuse(ErrorCode.NotAMember);
        if (member.Pos <= family.Member(role.Id)!.Pos)
            throw Refuse(ErrorCode.NoRight);
        // Counted before the promotion, so with a limit of 2 a family with one parent may gain
        // another and one with two may not.
        if (family.ParentCount >= MostParents())
            throw Refuse(ErrorCode.ParentsFull);

        member.Pos = Parent;
        session.Send(new family_promote_suc_s2c());
        Crown(family, promoted, member);
    }

    /// <summary>
    /// Shared by Promote and KeepAParent. It only sends messages, so the caller must have set
    /// member.Pos already, as the position and the record are read from it.
    /// </summary>
    private void Crown(Family family, Role promoted, FamilyMember member)
    {
        promoted.Session?.Send(new family_you_become_guardian_s2c());
        promoted.Session?.Send(new family_update_pos_s2c(member.Pos));
        foreach (var other in OnlineMembers(family))
        {
            if (other.Role != promoted)
                other.Send(new family_new_guardian_s2c(promoted.Id, promoted.Number, promoted.Name));
            other.Send(new family_update_member_s2c(Record(member)));
        }
    }

    /// <summary>A family whose last parent has gone is led by whoever has been in it longest; an empty one is gone.</summary>
    private void KeepAParent(Family family)
    {
        if (family.Members.Count == 0)
        {
            store.Remove<Family>(family.Id);
            return;
        }

        // Joining appends and Part only removes, so the first entry is the member of longest
        // standing. Nothing is done while any parent remains.
        if (family.ParentCount > 0 || roles.Find(family.Members[0].RoleId) is not { } eldest)
            return;

        family.Members[0].Pos = Parent;
        Crown(family, eldest, family.Members[0]);
    }

    /// <summary>
    /// The member must already be in the list, or its title is copied as empty. Telling the session
    /// is left to the caller.
    /// </summary>
    private static void Enter(Role role, Family family)
    {
        role.State<Membership>().FamilyId = family.Id;
        role.Set(Attr.FamilyName, family.Name);
        role.Set(Attr.IdentityName, family.Member(role.Id)?.Identity ?? "");
    }

    /// <summary>
    /// Changes state only: the messages are the caller's task, and so is KeepAParent where a parent
    /// may have gone.
    /// </summary>
    private static void Part(Role role, Family family)
    {
        family.Members.RemoveAll(member => member.RoleId == role.Id);
        role.State<Membership>().FamilyId = 0;
        role.Set(Attr.FamilyName, "");
        role.Set(Attr.IdentityName, "");
    }

    /// <summary>
    /// An id of 0 means no family and skips the store. An id that the store does not hold gives
    /// null as well, so callers see both as being in no family.
    /// </summary>
    private Family? FamilyOf(Role role) =>
        role.State<Membership>().FamilyId is var id and not 0 ? store.Find<Family>(id) : null;

    /// <summary>
    /// Returns the caller's family if its position's row lists the authority. A role missing from
    /// the member list counts as position 0, and a position without a row has no rights.
    /// </summary>
    private Family Authorised(Role role, int authority)
    {
        var family = FamilyOf(role) ?? throw Refuse(ErrorCode.NotInAFamily);
        var pos = family.Member(role.Id)?.Pos ?? 0;
        var row = family_pos_proto.Instance.Find(pos.ToString(CultureInfo.InvariantCulture));
        return row != null && row.authority.Contains(authority) ? family : throw Refuse(ErrorCode.NoRight);
    }

    /// <summary>
    /// Evaluated anew at each loop, so it reflects the list and the sessions of that moment;
    /// members who are offline drop out.
    /// </summary>
    private IEnumerable<Session> OnlineMembers(Family family) =>
        family.Members.Select(member => roles.Find(member.RoleId)?.Session).OfType<Session>();

    /// <summary>
    /// A member whose role cannot be found still gets a record, with zeros and an empty name in
    /// place of the role's details.
    /// </summary>
    private f_member Record(FamilyMember member)
    {
        var role = roles.Find(member.RoleId);
        var line = role?.Session != null ? OnlyLine : 0;
        return new f_member(
            member.RoleId, role?.Number ?? 0, role?.Name ?? "", line, member.Identity, member.Pos, (int)member.JoinedAt, role?.ProtoId ?? 0);
    }

    /// <summary>
    /// Finds a stack without taking from it, so it serves as a check and as the source for
    /// BagFeature.Take; null means there is none.
    /// </summary>
    private static BagItem? FoundingFlowers(Role role)
    {
        var flower = family_com_proto.Instance.Find(FoundingItemRow)?.value ?? 0;
        return role.State<Bag>().Items.Find(item => item.ProtoId == flower && item.Count > 0);
    }

    /// <summary>
    /// Without the row the limit is 1, so a family that has its parent can promote nobody.
    /// </summary>
    private static int MostParents() => family_com_proto.Instance.Find(MostParentsRow)?.value ?? 1;

    private static string FoundingName(Role asker, Role asked) => Shortened($"{asker.Name} & {asked.Name}", LongestName);

    /// <summary>Trimmed, without the tags that labels draw, and no longer than the limit in the game's length units.</summary>
    private static string Cleaned(string text, int longest) => Names.Clean(text) is { } clean ? Shortened(clean, longest) : "";

    /// <summary>
    /// The length is the mean of UTF-16 units and UTF-8 bytes, rounded down: a plain Latin letter
    /// counts (1 + 1) / 2 = 1, a Chinese character (1 + 3) / 2 = 2, so a limit of 20 holds twenty
    /// of the former or ten of the latter. Going by runes keeps a surrogate pair whole, and the
    /// trim removes a space left at the cut.
    /// </summary>
    private static string Shortened(string text, int longest)
    {
        var kept = new StringBuilder();
        foreach (var rune in text.EnumerateRunes())
        {
            var next = kept + rune.ToString();
            if ((next.Length + Encoding.UTF8.GetByteCount(next)) / 2 > longest)
                break;
            kept.Append(rune.ToString());
        }

        return kept.ToString().Trim();
    }

    /// <summary>
    /// Returns the refusal instead of throwing it, so that callers can write it after ?? throw and
    /// the compiler sees that the path ends.
    /// </summary>
    private static Refusal Refuse(int code) => new(new family_error_s2c(code));
}
