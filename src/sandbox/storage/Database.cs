using Microsoft.Data.Sqlite;

namespace Purrlieu.Sandbox;

/// <summary>The sandbox's SQLite file. Use it inside a turn only; the turn's first statement begins its transaction.</summary>
[Service]
public sealed class Database : IDisposable
{
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA wal_checkpoint(TRUNCATE);
        CREATE TABLE IF NOT EXISTS accounts (name TEXT PRIMARY KEY, uid TEXT NOT NULL, salt BLOB, digest BLOB, guest INTEGER);
        CREATE TABLE IF NOT EXISTS login_tokens (uid TEXT PRIMARY KEY, digest BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS last_servers (account TEXT PRIMARY KEY, server TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS roles (id INTEGER PRIMARY KEY, uid TEXT NOT NULL UNIQUE, created INTEGER, attributes BLOB);
        CREATE TABLE IF NOT EXISTS documents (kind TEXT, key INTEGER, json TEXT NOT NULL, PRIMARY KEY (kind, key));
        """;

    // SQLite's own words for a file that is not, or no longer, a whole database.
    private const int Corrupt = 11, NotADatabase = 26;

    private readonly string path;
    private readonly SqliteConnection connection;
    private SqliteTransaction? transaction;

    /// <exception cref="DamagedDatabaseException">The file is damaged, which is checked before anything is read from it.</exception>
    public Database(SandboxOptions options)
    {
        path = Path.Combine(options.Data, "sandbox.db");
        var file = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        connection = new SqliteConnection(file.ConnectionString);
        try
        {
            connection.Open();
            connection.CreateFunction("folded", (string name) => Names.Fold(name), isDeterministic: true);
            using var command = new SqliteCommand(Schema, connection);
            command.ExecuteNonQuery();

            // On a connection of its own, whose cache of pages goes with it.
            using var checking = new SqliteConnection(file.ConnectionString);
            checking.Open();
            using var check = new SqliteCommand("PRAGMA quick_check", checking);
            if (check.ExecuteScalar() is not "ok" and var problem)
                throw new DamagedDatabaseException(path, $"{problem}");
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            connection.Dispose();
            throw new DamagedDatabaseException(path, e.Message);
        }
        catch (DamagedDatabaseException)
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Runs a statement and tells how many rows it changed. Each hole is sent as a parameter, never as text.</summary>
    public int Execute(FormattableString sql) => Guarded(() =>
    {
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    });

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read) => Guarded(() =>
    {
        using var command = Prepare(sql);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    });

    public void Dispose() => connection.Dispose();

    internal void Commit()
    {
        Guarded(() =>
        {
            transaction?.Commit();
            return 0;
        });
        RollBack();
    }

    private static bool IsDamage(SqliteException e) => e.SqliteErrorCode is Corrupt or NotADatabase;

    // Damage found while the sandbox runs ends it with the same one line as at a start: going on could only lose more.
    private T Guarded<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            Console.Error.WriteLine(new DamagedDatabaseException(path, e.Message).Message);
            Console.Error.Flush();
            Environment.Exit(DamagedDatabaseException.ExitCode);
            throw;
        }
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
