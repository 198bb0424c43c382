using Lotwise.Desktop.Cli;

namespace Lotwise.Tests.Support;

/// <summary>Runs the command line in this process with stdout and stderr captured.</summary>
internal static class Cli
{
    public static CliResult Run(params string[] args)
    {
        var (oldOut, oldError) = (Console.Out, Console.Error);
        using var output = new StringWriter();
        using var error = new StringWriter();
        Console.SetOut(output);
        Console.SetError(error);
        try
        {
            int code = GameCommand.Run(args);
            return new CliResult(code, output.ToString(), error.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
    }

    /// <summary>Runs a <c>prefs</c> subcommand on the data folder <paramref name="dataDir"/>.</summary>
    public static CliResult Prefs(string dataDir, params string[] args) => Run(["prefs", .. args, "--data-dir", dataDir]);
}
