/*
 * Chooses whether AlignedLeft places content against the left padding, the right padding or midway
 * between.
 */
namespace TapShot.Engine.Ui;

public enum UiHorizontalAlign { Left, Center, Right }
