namespace TapShot.Engine.Platform;

/// <summary>A short message drawn over the game for a few seconds, newest replacing the last.</summary>
public sealed class Toast
{
    public const float ShortDuration = 2f;

    public string? Text { get; private set; }
    public float Remaining { get; private set; }

    /// <summary>0..1, for fading in and out.</summary>
    public float Opacity => Text == null ? 0f : Math.Clamp(MathF.Min(Remaining, ShortDuration + 0.5f - Remaining) / 0.25f, 0f, 1f);

    public void Show(string text)
    {
        Text = text;
        Remaining = ShortDuration + 0.5f;
    }

    internal void Update(float realDelta)
    {
        if (Text == null) return;
        Remaining -= realDelta;
        if (Remaining <= 0) { Text = null; Remaining = 0; }
    }
}
