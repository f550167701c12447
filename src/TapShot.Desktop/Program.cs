using System.CommandLine;
using System.CommandLine.Parsing;
using TapShot.Desktop;

return CommandLine.Run(args);
