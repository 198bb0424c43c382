/*
 * Keeps analytics events in a SQLite file, one row per event with its parameters as JSON text.
 * Open prepares the file and table and returns a store that owns the connection and one reusable
 * insert command. Append fills that command and runs it, while Dispose ends both; a shared lock
 * keeps them from overlapping. Tail stands apart, reading the newest rows through a read-only
 * connection of its own.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Lotwise.Game.Services;

/// <summary>The analytics back end of the desktop: events with their time, name and parameters in analytics.db (SQLite). Safe from any thread.</summary>
public sealed class AnalyticsStore : IDisposable
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "analytics.db";

    private readonly SqliteConnection connection;
    private readonly SqliteCommand insert;
    /// <summary>
    /// Guards the disposed flag, the connection and the insert command, whose parameter values are
    /// shared by all Append calls.
    /// </summary>
    private readonly Lock gate = new();
    private bool disposed;

    private AnalyticsStore(SqliteConnection connection)
    {
        this.connection = connection;
        insert = connection.CreateCommand();
        insert.CommandText = "INSERT INTO events (time, name, parameters) VALUES ($time, $name, $parameters)";
        // Append sets these values by position, so the order of the three Add calls must match its
        // indices 0, 1 and 2.
        insert.Parameters.Add("$time", SqliteType.Text);
        insert.Parameters.Add("$name", SqliteType.Text);
        insert.Parameters.Add("$parameters", SqliteType.Text);
    }

    /// <summary>Opens (or creates) analytics.db in <paramref name="folder"/>; throws <see cref="SqliteException"/> or an I/O error when it cannot.</summary>
    public static AnalyticsStore Open(string folder)
    {
        Directory.CreateDirectory(folder);
        // Without pooling, disposing the connection closes the file instead of keeping its handle
        // open for reuse.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            using var create = connection.CreateCommand();
            // Write-ahead logging lets Tail read while a store is open for writing. The growing id
            // records insertion order, which Tail sorts by.
            create.CommandText = "PRAGMA journal_mode=WAL; CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY AUTOINCREMENT, time TEXT NOT NULL, name TEXT NOT NULL, parameters TEXT NOT NULL)";
            create.ExecuteNonQuery();
            return new AnalyticsStore(connection);
        }
        catch
        {
            // No store owns the connection yet, so it is closed here before the error goes on to
            // the caller.
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The last <paramref name="count"/> events of analytics.db in <paramref name="folder"/>, oldest first; empty when there is no file.</summary>
    public static IReadOnlyList<AnalyticsRecord> Tail(string folder, int count)
    {
        string path = Path.Combine(folder, FileName);
        var records = new List<AnalyticsRecord>();
        if (!File.Exists(path))
        {
            return records;
        }

        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var query = connection.CreateCommand();
        // The inner query takes the newest rows and the outer one puts them back in order: with
        // ids 1 to 5 and a count of 2, it picks 5 and 4, then returns 4 and 5. SQLite treats a
        // negative limit as no limit.
        query.CommandText = "SELECT time, name, parameters FROM (SELECT id, time, name, parameters FROM events ORDER BY id DESC LIMIT $count) ORDER BY id";
        query.Parameters.AddWithValue("$count", count);
        using var reader = query.ExecuteReader();
        while (reader.Read())
        {
            records.Add(new AnalyticsRecord(reader.GetString(0), reader.GetString(1), reader.GetString(2)));
        }

        return records;
    }

    /// <summary>Writes one event at <paramref name="time"/>; returns false (and keeps the game going) when the write fails.</summary>
    public bool Append(DateTime time, string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        // Built before taking the lock, so other threads wait only for the database write.
        string json = ParametersJson(parameters);
        lock (gate)
        {
            // Checked under the lock, so an event arriving after Dispose gets false rather than a
            // disposed command.
            if (disposed)
            {
                return false;
            }

            try
            {
                insert.Parameters[0].Value = time.ToString("O", CultureInfo.InvariantCulture);
                insert.Parameters[1].Value = name;
                insert.Parameters[2].Value = json;
                insert.ExecuteNonQuery();
                return true;
            }
            catch (SqliteException)
            {
                return false;
            }
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // Waits for a running Append to finish before closing; later calls return at once.
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            insert.Dispose();
            connection.Dispose();
        }
    }

    private static string ParametersJson(ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (parameters.IsEmpty)
        {
            return "{}";
        }

        using var stream = new MemoryStream();
        // The writer buffers its output, so this block must end and flush it before the stream is
        // read below.
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            foreach (var parameter in parameters)
            {
                // Null text marks a number, while empty text is still written as a string. Numbers
                // must be finite, since the writer throws on NaN and infinity.
                if (parameter.Text is { } text)
                {
                    writer.WriteString(parameter.Name, text);
                }
                else
                {
                    writer.WriteNumber(parameter.Name, parameter.Number);
                }
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
