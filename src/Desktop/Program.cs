/*
 * Hands the command line to GameCommand and returns its result as the process's exit code.
 */
using Lotwise.Desktop.Cli;

return GameCommand.Run(args);
