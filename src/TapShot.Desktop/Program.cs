/*
 * Hands the arguments to CommandLine.Run and returns its result as the process's exit code.
 */
using TapShot.Desktop;

return CommandLine.Run(args);
