using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Lotwise.Bench;

/// <summary>
/// Time from process start to the first frame on screen: the game as the player gets it (the published build the
/// bench's build makes beside it) opening its title against a bare raylib window drawing one empty frame, each a
/// child process started from the same run, taken in turns.
/// </summary>
public static class StartupBenchmark
{
    /// <summary>The argument that makes the bench process open the bare window itself.</summary>
    public const string EmptyWindowArgument = "startup-empty-window";

    private const int Rounds = 5;

    /// <summary>Runs the benchmark and prints its table and summary line.</summary>
    public static int Run()
    {
        string here = AppContext.BaseDirectory;
        string published = Path.Combine(here, "published", "lotwise.dll");
        if (!File.Exists(published))
        {
            Console.Error.WriteLine($"error: no published game at {published}; building the bench publishes it (dotnet build -c Release bench)");
            return 2;
        }

        string data = Directory.CreateTempSubdirectory("lotwise-bench-startup-").FullName;
        try
        {
            var game = new double[Rounds];
            var empty = new double[Rounds];
            for (int round = 0; round < Rounds; round++)
            {
                empty[round] = Time(Path.Combine(here, "Lotwise.Bench.dll"), EmptyWindowArgument);
                game[round] = Time(published, $"--data-dir {data} --frames 1");
                if (double.IsNaN(empty[round]) || double.IsNaN(game[round]))
                {
                    return 2;
                }
            }

            Array.Sort(game);
            Array.Sort(empty);
            double gameMs = game[Rounds / 2];
            double emptyMs = empty[Rounds / 2];
            var inv = CultureInfo.InvariantCulture;
            Console.WriteLine("| process | rounds | median ms | fastest ms |");
            Console.WriteLine("| --- | ---: | ---: | ---: |");
            Console.WriteLine(string.Create(inv, $"| empty raylib window | {Rounds} | {emptyMs:F0} | {empty[0]:F0} |"));
            Console.WriteLine(string.Create(inv, $"| game, first frame | {Rounds} | {gameMs:F0} | {game[0]:F0} |"));
            Console.WriteLine(string.Create(inv, $"startup-ratio: {gameMs / emptyMs:F2}"));
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Opens a window, draws one cleared frame and closes it: the floor any game's first frame stands on.</summary>
    public static int EmptyWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The same window the game opens.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "empty");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>Milliseconds from starting <paramref name="assembly"/> to its exit; NaN with a message if it failed.</summary>
    private static double Time(string assembly, string arguments)
    {
        var start = new ProcessStartInfo("dotnet", $"\"{assembly}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        long started = Stopwatch.GetTimestamp();
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        double ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (process.ExitCode != 0)
        {
            Console.Error.WriteLine($"error: {Path.GetFileName(assembly)} {arguments} exited with {process.ExitCode}: {errors.Result}{output.Result}");
            return double.NaN;
        }

        return ms;
    }
}
