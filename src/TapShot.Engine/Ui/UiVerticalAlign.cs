/*
 * Names three vertical placements.
 */
namespace TapShot.Engine.Ui;

/// <summary>
/// An unset value is Top, the zero member.
/// </summary>
public enum UiVerticalAlign { Top, Middle, Bottom }
