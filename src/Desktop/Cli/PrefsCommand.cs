/*
 * Lets a user inspect or change the saved progress of a data folder from the command line, without
 * starting the game. Build ties each subcommand to a handler whose return value becomes the exit
 * code. Handlers that need the store get it from WithStore, which resolves the folder, takes the
 * folder lock for changes, opens the store and closes it all again. Set and Import do the checks
 * that need no store before calling it, so bad input is turned away early. Printable escapes saved
 * keys and values before they are printed.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;
using Lotwise.Engine.Storage;
using Lotwise.Game.Common;

namespace Lotwise.Desktop.Cli;

/// <summary>The <c>prefs</c> subcommands: inspect, back up, restore or reset the saved progress of the data folder.</summary>
public static class PrefsCommand
{
    /// <summary>Exit code when the asked-for key is missing or the change could not be saved.</summary>
    public const int NotDone = 1;

    /// <summary>Builds the <c>prefs</c> command with its subcommands.</summary>
    public static Command Build()
    {
        // These argument and option objects double as lookup keys: result.GetValue finds a value
        // by the same instance that was added to the command, so the handlers must capture these
        // and not make new ones.
        var key = new Argument<string>("KEY") { Description = "The saved key (names are case-sensitive)" };
        var value = new Argument<string>("VALUE") { Description = "The value to store" };
        var file = new Argument<string>("FILE") { Description = "The JSON file" };
        var type = new Option<string?>("--type")
        {
            Description = "Type of a new key: int, float or string (default: int if VALUE reads as a whole number, else float "
                + "if it reads as a number, else string). An existing key always keeps its type; a VALUE that does not read as it is refused",
        };
        // The parser turns away other words before Set runs, so Set sees one of these three names,
        // or null when the option is absent.
        type.AcceptOnlyFromAmong("int", "float", "string");
        var prefs = new Command("prefs", "Inspect, back up, restore or reset the saved progress (exit code 0 done, 1 not found or not saved, 2 bad arguments or file)");

        var list = new Command("list", "Print every saved key with its type and value, sorted by key (control characters are shown escaped)");
        list.SetAction(static result => WithStore(result, writes: false, List));

        var settings = new Command("settings", "Print every player setting (sound, window, graphics, HUD, bay, controls, key map) with the value in use and whether it is stored or the default");
        settings.SetAction(static result => WithStore(result, writes: false, SettingsListing.Print));

        var get = new Command("get", "Print the value of KEY; exit code 1 when it is not saved");
        get.Arguments.Add(key);
        get.SetAction(result => WithStore(result, writes: false, store => Get(store, result.GetValue(key)!)));

        var set = new Command("set", "Store VALUE at KEY");
        set.Arguments.Add(key);
        set.Arguments.Add(value);
        set.Options.Add(type);
        set.SetAction(result => Set(result, result.GetValue(key)!, result.GetValue(value)!, result.GetValue(type)));

        var export = new Command("export", "Write every saved value with its type to FILE as JSON");
        export.Arguments.Add(file);
        export.SetAction(result => WithStore(result, writes: false, store => Export(store, result.GetValue(file)!)));

        var import = new Command("import", "Replace the saved progress with the values of FILE (made by export); an invalid file changes nothing");
        import.Arguments.Add(file);
        import.SetAction(result => Import(result, result.GetValue(file)!));

        var reset = new Command("reset", "Remove every saved value");
        // The 0 returned here is not final: WithStore replaces it with NotDone if the store
        // stopped being persistent during the clear.
        reset.SetAction(result => WithStore(result, writes: true, static store =>
        {
            store.Clear();
            Console.Out.WriteLine("The saved progress was cleared.");
            return 0;
        }));

        foreach (var command in (ReadOnlySpan<Command>)[list, settings, get, set, export, import, reset])
        {
            prefs.Subcommands.Add(command);
        }

        return prefs;
    }

    /// <summary>
    /// Prints in the order store.List() gives; nothing is sorted here. Two passes are needed
    /// because the key column has to be as wide as the longest key before the first row goes out.
    /// </summary>
    private static int List(IKeyValueStore store)
    {
        var entries = store.List();
        int width = 0;
        foreach (var (key, _) in entries)
        {
            // Measured on the escaped text, since escaping lengthens a key: a, tab, b is 3
            // characters in the store but prints as the 4 characters a\tb.
            width = Math.Max(width, Printable(key).Length);
        }

        foreach (var (key, value) in entries)
        {
            Console.Out.WriteLine($"{Printable(key).PadRight(width)}  {PrefValue.TypeName(value.Type),-6}  {Printable(value.ToString())}");
        }

        return 0;
    }

    private static int Get(IKeyValueStore store, string key)
    {
        // The value goes alone to stdout and the miss to stderr, so a script that captures the
        // output gets the value or nothing.
        if (!store.TryGet(key, out var value))
        {
            Console.Error.WriteLine($"no saved value named '{Printable(key)}'");
            return NotDone;
        }

        Console.Out.WriteLine(Printable(value.ToString()));
        return 0;
    }

    private static int Set(ParseResult result, string key, string text, string? typeOption)
    {
        if (key.Length == 0)
        {
            return Refuse("a key must not be empty");
        }

        return WithStore(result, writes: true, store =>
        {
            // The type is settled before the text is parsed. A saved key dictates it, and --type
            // may only agree; for a new key --type decides, and without it the text does.
            PrefType type;
            if (store.TryGet(key, out var old))
            {
                type = old.Type;
                if (typeOption is not null && typeOption != PrefValue.TypeName(type))
                {
                    return Refuse($"'{Printable(key)}' holds a value of type {PrefValue.TypeName(type)}; an existing key keeps its type, so --type {typeOption} is refused");
                }
            }
            else if (!PrefValue.TryParseTypeName(typeOption, out type))
            {
                // Int is tried before float because a whole number also reads as a float: 12
                // becomes an int, 1.5 a float and abc a string.
                type = PrefValue.TryParse(PrefType.Int, text, out _) ? PrefType.Int
                    : PrefValue.TryParse(PrefType.Float, text, out _) ? PrefType.Float
                    : PrefType.String;
            }

            // Parses with the settled type, whichever way it was chosen, so nothing is stored on a
            // mismatch: 1.5 for a key that holds an int is refused here.
            if (!PrefValue.TryParse(type, text, out var value))
            {
                return Refuse($"'{Printable(key)}' is of type {PrefValue.TypeName(type)}, and '{Printable(text)}' is not a valid {PrefValue.TypeName(type)}");
            }

            store.Set(key, value);
            Console.Out.WriteLine($"{Printable(key)} = {Printable(value.ToString())} ({PrefValue.TypeName(type)})");
            return 0;
        });
    }

    private static int Export(IKeyValueStore store, string file)
    {
        // Also catches the IOException that PrefsFile.Write throws itself when the path is not a
        // plain file. Other exceptions pass through.
        try
        {
            PrefsFile.Write(file, store.List());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse($"cannot write {file}: {e.Message}");
        }

        Console.Out.WriteLine($"Wrote {store.Count} values to {file}.");
        return 0;
    }

    private static int Import(ParseResult result, string file)
    {
        // The whole file is checked before the store is even opened, so a bad file cannot touch it.
        if (!PrefsFile.TryRead(file, out var values, out string problem))
        {
            return Refuse(problem);
        }

        return WithStore(result, writes: true, store =>
        {
            // The clear and the sets are committed as one batch, so the store does not go through
            // an emptied or half-filled state. Clear has to come first: it drops keys the file
            // lacks, which makes this a replacement and not a merge.
            store.BeginBatch();
            store.Clear();
            foreach (var (key, value) in values)
            {
                store.Set(key, value);
            }

            store.CommitBatch();
            Console.Out.WriteLine($"Read {values.Count} values from {file}.");
            return 0;
        });
    }

    /// <summary>
    /// Runs a handler on the opened store and returns its exit code. Pass writes as true for a
    /// handler that changes anything, as that turns on the lock and both persistence checks. The
    /// using declarations unwind in reverse, so the store is closed before the lock is released.
    /// </summary>
    private static int WithStore(ParseResult result, bool writes, Func<IKeyValueStore, int> run)
    {
        string dataDir = GameFolder.Resolve(result.GetValue(GameCommand.DataDir));
        using var log = new RunLog(dataDir);

        // Reads need no hold: every commit leaves the store consistent. A change is refused while a game runs,
        // which would go on from its own values and lose it.
        using var owner = writes ? DataFolderLock.Take(dataDir) : null;
        // For reads owner is null and the test is false. Only Busy stops a change; a folder that
        // could not be locked goes on to the persistence check below.
        if (owner?.State == DataFolderLockState.Busy)
        {
            Console.Error.WriteLine($"error: a game is running on the data folder {dataDir}; close it before changing the saved progress (nothing was changed)");
            return NotDone;
        }

        using var store = PrefsStore.Open(dataDir);
        // Checked before the handler runs, so no change is attempted on a store that cannot keep
        // it.
        if (writes && !store.IsPersistent)
        {
            return NotSaved(dataDir);
        }

        int code = run(store);
        // Checked again because persistence can be lost during the handler's own writes. Only a
        // success is overridden: a handler that returned BadInput keeps that code.
        return code == 0 && writes && !store.IsPersistent ? NotSaved(dataDir) : code;
    }

    private static int NotSaved(string dataDir)
    {
        Console.Error.WriteLine($"error: the saved progress in {dataDir} cannot be written; nothing was changed");
        return NotDone;
    }

    private static int Refuse(string message)
    {
        // Returns the code and does not exit the process, so a refusal inside a WithStore handler
        // still closes the store and the lock.
        Console.Error.WriteLine($"error: {message}");
        return GameCommand.BadInput;
    }

    // Stored strings may come from outside (the remote settings text), so they never reach the terminal raw.
    private static string Printable(string text)
    {
        // Text with nothing to escape is returned as it is. A backslash counts as something to
        // escape, or a stored backslash followed by n would print just like a line break.
        if (!text.AsSpan().ContainsAnyInRange('\0', '\u001f') && !text.Contains('\\', StringComparison.Ordinal) && !text.Contains('\u007f', StringComparison.Ordinal))
        {
            return text;
        }

        var builder = new StringBuilder(text.Length + 8);
        foreach (char c in text)
        {
            _ = c switch
            {
                '\\' => builder.Append(@"\\"),
                '\n' => builder.Append(@"\n"),
                '\r' => builder.Append(@"\r"),
                '\t' => builder.Append(@"\t"),
                < ' ' or '\u007f' => builder.Append(@"\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)),
                _ => builder.Append(c),
            };
        }

        return builder.ToString();
    }
}
