namespace Purrlieu.Sandbox;

/// <summary>All roles. Saves their attributes at the end of a turn, and announces the changes.</summary>
[Service]
public sealed class Roles
{
    private readonly Database database;
    private readonly Store store;
    private readonly Turns turns;
    private readonly Features features;
    private readonly SandboxClock clock;
    private readonly Dictionary<long, Role> byId;
    private readonly List<Role> touched = [];

    public Roles(Database database, Store store, Turns turns, Features features, SandboxClock clock)
    {
        (this.database, this.store, this.turns, this.features, this.clock) = (database, store, turns, features, clock);
        byId = turns.Run(() => database.Query(
                $"SELECT id, uid, created, attributes FROM roles",
                row => Make(row.GetInt64(0), row.GetString(1), row.GetInt64(2), Decode((byte[])row[3]))))
            .ToDictionary(role => role.Id);
        turns.Ending += Save;
    }

    public IEnumerable<Role> All => byId.Values;

    public Role? Find(long id) => byId.GetValueOrDefault(id);

    public Role? OfAccount(string uid) => All.FirstOrDefault(role => role.Uid == uid);

    /// <summary>Whether a role other than the one given goes by the name, compared by their folded forms.</summary>
    public bool IsNameTaken(string name, Role? asker = null)
    {
        var folded = Names.Fold(name);
        return All.Any(role => role != asker && Names.Fold(role.Name) == folded);
    }

    /// <summary>A role that no player designed, for tests and residents. Its looks are zero until a feature fills them in.</summary>
    public Role Create(string uid, string name, int? protoId = null)
    {
        protoId ??= role_proto.Instance._table.Select(row => int.Parse(row.id)).FirstOrDefault();
        return Create(uid, new create_role_request_c2s { name = name, protoid = protoId.Value });
    }

    public Role Create(string uid, create_role_request_c2s design)
    {
        var role = Make(store.NextId(), uid, clock.UnixSeconds, []);
        byId.Add(role.Id, role);
        turns.OnRollback(() => byId.Remove(role.Id));

        foreach (var attribute in StartingAttributes.Of(design))
            role.Attributes.SetQuietly(attribute);
        features.Each(feature => feature.OnRoleCreated(role));
        return role;
    }

    internal void PushChanges()
    {
        // By index: a feature that hears of one change may make the next.
        for (var i = 0; i < touched.Count; i++)
        {
            var role = touched[i];
            while (role.Attributes.TakeChanges() is { Length: > 0 } changes)
            {
                if (role.Session is not { } session)
                    continue;

                turns.OnCommit(() => session.Peer.Receive(new object_update_s2c([], [new o(role.Id, changes)], [])));
                if (Array.FindAll(changes, change => Attr.IsPublic(change.key)) is { Length: > 0 } visible)
                    features.Each(feature => feature.OnPublicChange(role, visible));
            }
        }
    }

    // The defaults lie under what is stored, so a key that is added later reaches old roles too.
    private Role Make(long id, string uid, long createdAt, kvobject[] stored) =>
        new(id, uid, createdAt, stored.UnionBy(StartingAttributes.Defaults, attribute => attribute.key), store, Touch);

    private void Touch(Role role)
    {
        if (touched.Contains(role))
            return;

        var before = role.Attributes.All;
        touched.Add(role);
        turns.OnRollback(() =>
        {
            role.Attributes.Restore(before);
            touched.Remove(role);
        });
    }

    private void Save()
    {
        PushChanges();
        foreach (var role in touched)
            database.Execute($"INSERT OR REPLACE INTO roles VALUES ({role.Id}, {role.Uid}, {role.CreatedAt}, {Encode(role)})");
        touched.Clear();
    }

    private static byte[] Encode(Role role)
    {
        var stream = new PacketStream();
        new o(role.Id, role.Attributes.All).encode(stream);
        return stream.getBuff();
    }

    private static kvobject[] Decode(byte[] bytes)
    {
        var record = new o();
        record.decode(new PacketStream(bytes));
        return record.attrs;
    }
}
