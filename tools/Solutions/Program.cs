/*
 * Passes the arguments to SolutionWriter.Run and exits with its result.
 */
using Lotwise.Solutions;

return SolutionWriter.Run(args);
