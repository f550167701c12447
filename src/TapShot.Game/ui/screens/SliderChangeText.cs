using TapShot.Engine;
using TapShot.Engine.Ui;

/// <summary>Writes a slider's value into the text on its object through a format set with the screen.</summary>
public sealed class SliderChangeText : Component
{
    public string str = "{0}";
    public UiText text = null!;

    public void SetValue(float value) => text.Text = string.Format(Qel.Manager.LanguageManager.Culture, str, value);

    protected override void Awake() =>
        text = GetComponent<UiText>() ?? throw new InvalidOperationException($"'{Object.Name}' shows a slider's value but has no text.");
}
