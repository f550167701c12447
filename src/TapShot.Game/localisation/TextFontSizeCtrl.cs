using TapShot.Engine;
using TapShot.Engine.Ui;

namespace Qel.Ui;

/// <summary>Holds its text at one letter size, so nothing else can change it for longer than a frame.</summary>
public sealed class TextFontSizeCtrl : Component
{
    public int fontSize;
    public UiText? textUi;

    protected override void Awake() => textUi = GetComponent<UiText>();

    protected override void Update()
    {
        if (textUi != null) textUi.Size = fontSize;
    }
}
