namespace Qel.Stuck;

/// <summary>A save file that decodes but is not this game's record; the message says what is wrong.</summary>
internal sealed class SaveFormatException(string message) : Exception(message);
