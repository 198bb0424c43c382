/*
 * Passes the arguments to LevelWriter.Run and exits with its result.
 */
using Lotwise.Levels;

return LevelWriter.Run(args);
