/*
 * Turns the process arguments into a GameOptions and hands it to GameRunner, or passes control to
 * the prefs or analytics subcommand. Run builds the command tree, parses, and stops at parse
 * errors before any action is invoked. Checks are split in two: parsers and validators on the
 * options judge the form of a single value, while the root action checks ranges and combinations.
 * Either way the user sees an "error:" line on standard error and the process gets BadInput.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Lotwise.Game.Common;

namespace Lotwise.Desktop.Cli;

/// <summary>The command line: options of a game run and the maintenance subcommands.</summary>
public static class GameCommand
{
    /// <summary>Exit code for bad arguments or bad content.</summary>
    public const int BadInput = 2;

    /// <summary>Where the saved progress and logs live; shared by every subcommand.</summary>
    public static readonly Option<string?> DataDir = new("--data-dir")
    {
        Description = "Folder for saved progress and logs (default: $LOTWISE_DATA_DIR, else the user data folder)",
        Recursive = true,
        Validators =
        {
            // An empty name would quietly mean the default folder, which is not what was asked for.
            static result =>
            {
                // An absent option yields null, which fails the pattern and passes, leaving the
                // default to GameFolder.Resolve. An empty or blank name matches and is refused.
                if (result.GetValueOrDefault<string?>() is { } folder && string.IsNullOrWhiteSpace(folder))
                {
                    result.AddError("--data-dir expects a folder, got an empty name");
                }
            },
        },
    };

    private static readonly Option<bool> Headless = new("--headless")
    {
        Description = "Run without a window or sound, on a fixed 60 Hz clock, as fast as possible",
    };

    /// <summary>
    /// The parser accepts any whole number, negative ones included; the root action is what refuses
    /// values below 0.
    /// </summary>
    private static readonly Option<int?> Frames = new("--frames")
    {
        Description = "Quit after N frames",
        CustomParser = static result => WholeNumber(result, "--frames", "a number of frames"),
    };

    private static readonly Option<string?> SceneOption = new("--scene")
    {
        Description = "Open a named scene directly",
    };

    /// <summary>
    /// The 1 to 20 in the description is not enforced by this parser: 21 parses as a number and
    /// goes on to LevelChoice.TryParse.
    /// </summary>
    private static readonly Option<int?> LevelOption = new("--level")
    {
        Description = "Open car level N (1 to 20) directly, skipping the menus",
        CustomParser = static result => WholeNumber(result, "--level", "a level number"),
    };

    private static readonly Option<string?> ModeOption = new("--mode")
    {
        Description = "Driving condition of the level: day, night, rain or snow (default day)",
    };

    private static readonly Option<string?> Size = new("--size")
    {
        Description = "Window size in pixels, as WxH (default 1280x720)",
    };

    private static readonly Option<bool> Fullscreen = new("--fullscreen")
    {
        Description = "Start in full screen (F11 toggles)",
    };

    private static readonly Option<string?> ScreenshotOption = new("--screenshot")
    {
        Description = "Save a PNG of the last frame before quitting (needs a window)",
    };

    private static readonly Option<string?> RecordOption = new("--record")
    {
        Description = "Write the driver's device input, frame by frame, to FILE at exit",
    };

    private static readonly Option<string?> ReplayOption = new("--replay")
    {
        Description = "Play back the device input recorded in FILE (headless: quit when it ends)",
    };

    private static readonly Option<string?> ReportOption = new("--report")
    {
        Description = "At exit, write a JSON summary of the run (scene, level, outcome, coins, clock, bumps, frames, times) to FILE",
    };

    private static readonly Option<bool> DevOption = new("--dev")
    {
        Description = "Developer conveniences (the menu's coin key); never needed to play",
    };

    private static readonly Option<bool> TraceOption = new("--trace")
    {
        Description = "Print a line for every scene the run opens, with its build index",
    };

    /// <summary>Parses the arguments and runs what they ask for; returns the process exit code.</summary>
    public static int Run(string[] args)
    {
        var root = Build();
        var parsed = root.Parse(args);
        // Parse errors are reported here, without calling Invoke, so that they take this program's
        // wording and exit code. All of them are printed, so several mistakes show in one go.
        if (parsed.Errors.Count > 0)
        {
            foreach (var error in parsed.Errors)
            {
                Console.Error.WriteLine($"error: {error.Message}");
            }

            Console.Error.WriteLine("Try --help for the options.");
            return BadInput;
        }

        // Invoke runs the action of the command that was named, and the number that action returns
        // becomes the exit code.
        return parsed.Invoke();
    }

    /// <summary>Builds the root command with every option and subcommand.</summary>
    public static RootCommand Build()
    {
        // Values are looked up by option object, so a new option needs the same static instance
        // both added here and read in the action below.
        var root = new RootCommand("Lotwise Parking: drive through the checkpoints and park in the marked bay.");
        // Recursive, unlike the options after it, so it is also accepted behind a subcommand, as
        // in `analytics tail 5 --data-dir saves`.
        root.Options.Add(DataDir);
        root.Options.Add(Headless);
        root.Options.Add(Frames);
        root.Options.Add(SceneOption);
        root.Options.Add(LevelOption);
        root.Options.Add(ModeOption);
        root.Options.Add(Size);
        root.Options.Add(Fullscreen);
        root.Options.Add(ScreenshotOption);
        root.Options.Add(RecordOption);
        root.Options.Add(ReplayOption);
        root.Options.Add(ReportOption);
        root.Options.Add(DevOption);
        root.Options.Add(TraceOption);
        root.Subcommands.Add(PrefsCommand.Build());
        root.Subcommands.Add(AnalyticsCommand.Build());
        // Runs only when no subcommand was named. The checks go one at a time and the first
        // failure returns, so nothing of the game starts on bad input.
        root.SetAction(result =>
        {
            int? frames = result.GetValue(Frames);
            // A null does not match this pattern, so leaving --frames out passes, as does 0; -1 is
            // refused.
            if (frames is < 0)
            {
                Console.Error.WriteLine("error: --frames expects a number of frames of 0 or more");
                return BadInput;
            }

            if (!WindowSize.TryParse(result.GetValue(Size), out var size, out string? sizeError))
            {
                Console.Error.WriteLine($"error: --size: {sizeError}");
                return BadInput;
            }

            string? screenshot = result.GetValue(ScreenshotOption);
            if (screenshot is not null && result.GetValue(Headless))
            {
                Console.Error.WriteLine("error: --screenshot needs a window; it cannot be combined with --headless");
                return BadInput;
            }

            // Level, mode and scene are judged together, and the options below take all three from
            // the resulting choice rather than from the raw arguments.
            if (!LevelChoice.TryParse(result.GetValue(LevelOption), result.GetValue(ModeOption), result.GetValue(SceneOption), out var level, out string? levelError))
            {
                Console.Error.WriteLine($"error: {levelError}");
                return BadInput;
            }

            // SizeChosen records that --size was typed, not that it differs from the default:
            // `--size 1280x720` sets it to true, which Width and Height alone could not tell.
            var options = new GameOptions
            {
                DataDir = GameFolder.Resolve(result.GetValue(DataDir)),
                Headless = result.GetValue(Headless),
                Developer = result.GetValue(DevOption),
                Frames = frames,
                Scene = level.Scene,
                Level = level.Level,
                Mode = level.Mode,
                Width = size.Width,
                Height = size.Height,
                SizeChosen = result.GetValue(Size) is not null,
                Fullscreen = result.GetValue(Fullscreen),
                ScreenshotPath = screenshot,
                RecordPath = result.GetValue(RecordOption),
                ReplayPath = result.GetValue(ReplayOption),
                ReportPath = result.GetValue(ReportOption),
                Trace = result.GetValue(TraceOption),
            };
            return GameRunner.Run(options);
        });
        return root;
    }

    // The parser's own message names the .NET type it wanted; a player wants to know what to type.
    private static int? WholeNumber(ArgumentResult result, string option, string what)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
        // Only digits with an optional leading sign pass, whatever the system's culture. "-5"
        // gives -5, while "2.5", "1,000", " 5" and 3000000000, which overflows an int, all fail.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
        {
            return value;
        }

        // The error added here ends up in the parse result's list, so Run returns BadInput and the
        // null is not mistaken for an option left out.
        result.AddError($"{option} expects {what} (a whole number), got '{text}'");
        return null;
    }
}
