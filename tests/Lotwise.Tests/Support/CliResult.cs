namespace Lotwise.Tests.Support;

/// <summary>The exit code and the captured output of one command-line run.</summary>
internal sealed record CliResult(int Code, string Out, string Error);
