namespace TapShot.TableGen.Texts;

/// <param name="Column">Column of the language in the text sources, after the id.</param>
/// <param name="TableName">The game's table of the language, under "config/".</param>
public sealed record Language(string Name, int Column, string TableName);
