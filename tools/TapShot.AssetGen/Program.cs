/*
 * Passes the arguments to GeneratorCommand and returns its result as exit code.
 */
using TapShot.AssetGen;

return GeneratorCommand.Run(args);
