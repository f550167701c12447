namespace Qel.Ui.Look;

/// <summary>The two kinds of text button: primary for the action a window or dialog offers, secondary for backing out.</summary>
public enum ButtonKind { Primary, Secondary }
