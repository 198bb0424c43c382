/*
 * Passes the command line to the dispatcher and exits with its code.
 */
using Lotwise.Bench;

return BenchmarkDispatcher.Run(args);
