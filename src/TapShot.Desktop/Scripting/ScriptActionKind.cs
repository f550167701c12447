/*
 * Selects which branch ScriptPlayer.Do runs for a script action.
 */
namespace TapShot.Desktop.Scripting;

internal enum ScriptActionKind { Tap, Hold, Click, Wheel, Key, DumpUi, Drop }
