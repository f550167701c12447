namespace TapShot.Engine.Ui;

/// <summary>A surface of the game that opens and closes (a window, a dialog, an overlay); the interface dump lists each with its state.</summary>
public interface IUiBody
{
    bool IsOpen { get; }
}
