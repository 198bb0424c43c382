/*
 * Maps benchmark names to static methods and runs the one named on the command line. The chosen
 * method's return value is passed back as the exit code. With no argument, more than one, or an
 * unknown name, nothing is run: the usage goes to standard error and the code is 2.
 */
namespace Lotwise.Bench;

/// <summary>Runs one benchmark by name: <c>dotnet run -c Release --project bench -- NAME</c>.</summary>
public static class BenchmarkDispatcher
{
    /// <summary>
    /// Ordinal keys are case-sensitive: "frame" is found, "Frame" is not.
    /// </summary>
    private static readonly Dictionary<string, Func<int>> benchmarks = new(StringComparer.Ordinal)
    {
        ["frame"] = FrameBenchmark.Run,
        ["prefs"] = PrefsBenchmark.Run,
        ["sim"] = SimBenchmark.Run,
        ["levels"] = LevelsBenchmark.Run,
        ["judge"] = JudgeBenchmark.Run,
        ["ui"] = UiBenchmark.Run,
        ["level-scene"] = LevelSceneBenchmark.Run,
        ["render"] = RenderBenchmark.Run,
        ["cameras"] = CameraBenchmark.Run,
        ["level"] = LevelReplayBenchmark.Run,
        ["garage"] = GarageBenchmark.Run,
        ["menu"] = MenuBenchmark.Run,
        ["startup"] = StartupBenchmark.Run,
        [StartupBenchmark.EmptyWindowArgument] = StartupBenchmark.EmptyWindow,
    };

    /// <summary>Runs the benchmark named by the first argument; returns the exit code.</summary>
    public static int Run(string[] args)
    {
        if (args.Length == 1 && benchmarks.TryGetValue(args[0], out var run))
        {
            return run();
        }

        // The empty-window entry still runs when named, but is filtered out of this list.
        Console.Error.WriteLine($"usage: dotnet run -c Release --project bench -- <{string.Join('|', benchmarks.Keys.Where(static name => name != StartupBenchmark.EmptyWindowArgument))}>");
        return 2;
    }
}
