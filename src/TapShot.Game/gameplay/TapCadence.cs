namespace Qel.Manager;

/// <summary>
/// When a tapper that taps a number of times a second puts its finger down: the taps owed add up with time (at
/// most two), and a finger that is down is lifted first, so a tap takes a frame down and a frame up. The autoplay
/// taps by it, and the balance simulation counts its taps the same way.
/// </summary>
public sealed class TapCadence(float tapsPerSecond)
{
    /// <summary>A tap is a frame down and a frame up, so at 60 frames a second no more than 30 fit.</summary>
    public const int MaxTapsPerSecond = 30;

    private float _due;

    /// <summary>Advances by a frame; true when a tap is due now, which is never while the finger is still down.</summary>
    public bool TapDue(float deltaTime, bool fingerDown)
    {
        // A stalled frame owes at most one more tap: the finger needs a frame up between two taps anyway.
        _due = MathF.Min(_due + tapsPerSecond * deltaTime, 2f);
        if (fingerDown || _due < 1f) return false;
        _due -= 1f;
        return true;
    }
}
