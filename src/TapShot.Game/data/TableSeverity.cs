namespace Qel.Manager;

public enum TableSeverity
{
    /// <summary>The game cannot run correctly on this table.</summary>
    Error,

    /// <summary>Worth a look, but the game runs (a picture or sound that is not there yet shows nothing).</summary>
    Warning,
}
