namespace Qel.Ui;

/// <summary>How tall a dialog's frame and its message are for one of its uses, in reference pixels.</summary>
public readonly record struct DialogShape(float PanelHeight, float MessageHeight);
