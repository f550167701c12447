namespace TapShot.Desktop.Scripting;

internal enum ScriptActionKind { Tap, Hold, Click, Key, DumpUi }
