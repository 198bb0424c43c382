using Lotwise.Engine.Core;
using Microsoft.Data.Sqlite;

namespace Lotwise.Engine.Storage;

/// <summary>
/// A durable store in one SQLite file: every write is its own committed transaction (WAL, synchronous=FULL),
/// so a value survives a kill the moment its write returns. Reads are served from a cache loaded at open.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore
{
    /// <summary>The name of the store's file in the data folder.</summary>
    public const string FileName = "prefs.db";

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    // The checks keep each row's value in the storage class its type names, so a foreign edit cannot plant a value
    // that reads back as something else.
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS prefs (
            key TEXT PRIMARY KEY NOT NULL,
            type TEXT NOT NULL,
            value ANY NOT NULL,
            CHECK ((type = 'int' AND typeof(value) = 'integer' AND value BETWEEN -2147483648 AND 2147483647)
                OR (type = 'float' AND typeof(value) = 'real')
                OR (type = 'string' AND typeof(value) = 'text'))
        ) STRICT, WITHOUT ROWID;
        """;

    private readonly string path;
    private readonly SqliteConnection connection;
    private readonly MemoryKeyValueStore cache;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand clear;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertType;
    private readonly SqliteParameter upsertValue;
    private readonly SqliteParameter deleteKey;
    private SqliteTransaction? batch;
    private int batchDepth;
    private bool failed;
    private bool disposed;

    private SqliteKeyValueStore(string path, SqliteConnection connection, MemoryKeyValueStore cache)
    {
        this.path = path;
        this.connection = connection;
        this.cache = cache;
        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs (key, type, value) VALUES ($key, $type, $value) "
            + "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";
        upsertKey = upsert.Parameters.AddWithValue("$key", string.Empty);
        upsertType = upsert.Parameters.AddWithValue("$type", string.Empty);

        // No declared type: the value binds as what it is (integer, real or text).
        upsertValue = upsert.Parameters.AddWithValue("$value", DBNull.Value);
        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        deleteKey = delete.Parameters.AddWithValue("$key", string.Empty);
        clear = connection.CreateCommand();
        clear.CommandText = "DELETE FROM prefs";
    }

    /// <inheritdoc />
    public bool IsPersistent => !failed;

    /// <inheritdoc />
    public int Count => cache.Count;

    /// <summary>
    /// Opens (or creates) the store at <paramref name="path"/>. Throws <see cref="InvalidDataException"/> when the file
    /// is not a readable store of saved values, and <see cref="SqliteException"/> when it cannot be opened for writing.
    /// </summary>
    public static SqliteKeyValueStore Open(string path)
    {
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            // Everything is read and checked before anything is written, so a file found unreadable is moved aside untouched.
            CheckIntegrity(connection);
            var values = HasTable(connection) ? Load(connection) : new MemoryKeyValueStore();
            Execute(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;" + Schema);
            return new SqliteKeyValueStore(path, connection, values);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            connection.Dispose();
            throw new InvalidDataException(e.Message, e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Reads the values of the store at <paramref name="path"/> without writing anything, for a folder that cannot be written.</summary>
    public static MemoryKeyValueStore LoadReadOnly(string path)
    {
        try
        {
            return ReadWith(path);
        }
        catch (SqliteException)
        {
            // A store left in WAL mode cannot be opened read-only without its shared-memory file, which a
            // read-only folder cannot create; an immutable open reads the file as it lies.
            return ReadWith(new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1");
        }
    }

    /// <inheritdoc />
    public bool TryGet(string key, out PrefValue value) => cache.TryGet(key, out value);

    /// <inheritdoc />
    public void Set(string key, PrefValue value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (cache.TryGet(key, out var old) && old == value)
        {
            return;
        }

        cache.Set(key, value);
        upsertKey.Value = key;
        upsertType.Value = PrefValue.TypeName(value.Type);
        upsertValue.Value = value.Type switch
        {
            PrefType.Int => value.Int,
            PrefType.Float => (double)value.Float,
            _ => value.String,
        };
        Run(upsert);
    }

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!cache.TryGet(key, out _))
        {
            return;
        }

        cache.DeleteKey(key);
        deleteKey.Value = key;
        Run(delete);
    }

    /// <inheritdoc />
    public void Clear()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        cache.Clear();
        Run(clear);
    }

    /// <inheritdoc />
    public void BeginBatch()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (batchDepth++ == 0 && !failed)
        {
            try
            {
                batch = connection.BeginTransaction();
            }
            catch (SqliteException e)
            {
                Fail(e);
            }
        }
    }

    /// <inheritdoc />
    public void CommitBatch()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (batchDepth == 0 || --batchDepth > 0 || batch is null)
        {
            return;
        }

        try
        {
            batch.Commit();
        }
        catch (SqliteException e)
        {
            Fail(e);
        }
        finally
        {
            batch?.Dispose();
            batch = null;
        }
    }

    /// <inheritdoc />
    public IReadOnlyList<KeyValuePair<string, PrefValue>> List() => cache.List();

    /// <summary>Closes the file; a batch that was never committed is rolled back, as a crash would leave it.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        batch?.Dispose();
        upsert.Dispose();
        delete.Dispose();
        clear.Dispose();
        connection.Dispose();
    }

    private void Run(SqliteCommand command)
    {
        if (failed)
        {
            return;
        }

        try
        {
            command.Transaction = batch;
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            Fail(e);
        }
    }

    // After the first failed write (full disk, folder made read-only) nothing more goes to the file: what it holds
    // stays a consistent earlier state instead of a mix, and the session runs on from the cache.
    private void Fail(SqliteException e)
    {
        failed = true;
        try
        {
            batch?.Rollback();
        }
        catch (SqliteException)
        {
            // SQLite may already have rolled the transaction back itself.
        }

        batch?.Dispose();
        batch = null;
        Log.Warning($"saved progress can no longer be written to {path} ({e.Message}); the game runs on, but changes from now on last only until it closes");
    }

    private static MemoryKeyValueStore ReadWith(string dataSource)
    {
        using var connection = Connect(dataSource, SqliteOpenMode.ReadOnly);
        return HasTable(connection) ? Load(connection) : new MemoryKeyValueStore();
    }

    private static SqliteConnection Connect(string dataSource, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = 5,
        };
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        string? verdict = command.ExecuteScalar() as string;
        if (verdict != "ok")
        {
            throw new InvalidDataException($"the file is damaged ({verdict})");
        }
    }

    private static bool HasTable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'prefs'";
        return (long)command.ExecuteScalar()! > 0;
    }

    private static MemoryKeyValueStore Load(SqliteConnection connection)
    {
        var values = new MemoryKeyValueStore();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM prefs";
        try
        {
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                string key = reader.GetString(0);
                values.Set(key, ReadValue(key, reader.GetString(1), reader.GetValue(2)));
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 1)
        {
            // The file is a database, but its table is not one of ours.
            throw new InvalidDataException($"the table of saved values has an unexpected shape ({e.Message})", e);
        }

        return values;
    }

    private static PrefValue ReadValue(string key, string type, object value) => (type, value) switch
    {
        ("int", long l) when l is >= int.MinValue and <= int.MaxValue => PrefValue.Of((int)l),
        ("float", double d) when float.IsFinite((float)d) => PrefValue.Of((float)d),
        ("string", string s) => PrefValue.Of(s),
        _ => throw new InvalidDataException($"the key '{key}' holds {value} as type '{type}'"),
    };
}
