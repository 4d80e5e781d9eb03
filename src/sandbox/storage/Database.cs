using Microsoft.Data.Sqlite;

namespace Purrlieu.Sandbox;

/// <summary>The sandbox's SQLite file. Use it inside a turn only; the turn's first statement begins its transaction.</summary>
[Service]
public sealed class Database : IDisposable
{
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS accounts (name TEXT PRIMARY KEY, uid TEXT NOT NULL, salt BLOB, digest BLOB, guest INTEGER);
        CREATE TABLE IF NOT EXISTS last_servers (account TEXT PRIMARY KEY, server TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS roles (id INTEGER PRIMARY KEY, uid TEXT NOT NULL UNIQUE, created INTEGER, attributes BLOB);
        CREATE TABLE IF NOT EXISTS documents (kind TEXT, key INTEGER, json TEXT NOT NULL, PRIMARY KEY (kind, key));
        """;

    private readonly SqliteConnection connection;
    private SqliteTransaction? transaction;

    public Database(SandboxOptions options)
    {
        var file = new SqliteConnectionStringBuilder { DataSource = Path.Combine(options.Data, "sandbox.db"), Pooling = false };
        connection = new SqliteConnection(file.ConnectionString);
        connection.Open();
        using var command = new SqliteCommand(Schema, connection);
        command.ExecuteNonQuery();
    }

    /// <summary>Runs a statement and tells how many rows it changed. Each hole is sent as a parameter, never as text.</summary>
    public int Execute(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var command = Prepare(sql);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public void Dispose() => connection.Dispose();

    internal void Commit()
    {
        transaction?.Commit();
        RollBack();
    }

    internal void RollBack()
    {
        transaction?.Dispose();
        transaction = null;
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        transaction ??= connection.BeginTransaction();
        var names = Enumerable.Range(0, sql.ArgumentCount).Select(index => $"$p{index}").ToArray();
        var command = new SqliteCommand(string.Format(sql.Format, [.. names]), connection, transaction);
        foreach (var (name, value) in names.Zip(sql.GetArguments()))
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
