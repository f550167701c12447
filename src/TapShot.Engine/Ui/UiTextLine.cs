namespace TapShot.Engine.Ui;

/// <summary>One shown line of a text: where it starts in the text, how many characters it has and how wide it is in pixels.</summary>
public readonly record struct UiTextLine(int Start, int Length, float Width);
