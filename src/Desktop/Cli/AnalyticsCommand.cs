/*
 * Adds `analytics tail [N]`, which prints recorded events from a data folder. Build only wires the
 * argument to its action; Tail does the work when the parsed command is invoked, on the folder
 * resolved from the shared --data-dir option. Problems go to standard error and leave as a nonzero
 * exit code.
 */
using System.CommandLine;
using Lotwise.Game.Common;
using Lotwise.Game.Services;
using Microsoft.Data.Sqlite;

namespace Lotwise.Desktop.Cli;

/// <summary>The <c>analytics</c> subcommands: read the events the game recorded in the data folder.</summary>
public static class AnalyticsCommand
{
    /// <summary>How many events <c>tail</c> prints when no number is given.</summary>
    public const int DefaultCount = 20;

    /// <summary>Builds the <c>analytics</c> command.</summary>
    public static Command Build()
    {
        // Nullable, so a missing N arrives as null and becomes DefaultCount in the action, while a
        // typed 0 stays 0 and is refused by Tail.
        var count = new Argument<int?>("N") { Description = $"How many of the last events to print (default {DefaultCount})", Arity = ArgumentArity.ZeroOrOne };
        var analytics = new Command("analytics", "Read the analytics events recorded in analytics.db in the data folder");
        var tail = new Command("tail", "Print the last N events, oldest first: time (UTC), name and parameters");
        tail.Arguments.Add(count);
        tail.SetAction(result => Tail(GameFolder.Resolve(result.GetValue(GameCommand.DataDir)), result.GetValue(count) ?? DefaultCount));
        analytics.Subcommands.Add(tail);
        return analytics;
    }

    private static int Tail(string folder, int count)
    {
        if (count < 1)
        {
            Console.Error.WriteLine("error: N expects a number of events of 1 or more");
            return GameCommand.BadInput;
        }

        // Only a SqliteException becomes a message and an exit code; other exceptions pass through
        // to the caller.
        IReadOnlyList<AnalyticsRecord> records;
        try
        {
            records = AnalyticsStore.Tail(folder, count);
        }
        catch (SqliteException e)
        {
            Console.Error.WriteLine($"error: {Path.Combine(folder, AnalyticsStore.FileName)} cannot be read: {e.Message}");
            return PrefsCommand.NotDone;
        }

        // Having no events counts as success, so the exit code is 0.
        if (records.Count == 0)
        {
            Console.Out.WriteLine($"No analytics events recorded in {folder}.");
            return 0;
        }

        foreach (var record in records)
        {
            // The text "{}" means no parameters, so that column is dropped.
            Console.Out.WriteLine(record.Parameters == "{}" ? $"{record.Time}  {record.Name}" : $"{record.Time}  {record.Name}  {record.Parameters}");
        }

        return 0;
    }
}
