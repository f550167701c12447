using System.Collections;
using Qel.Manager;
using TapShot.Engine;
using TapShot.Engine.Routines;
using TapShot.Engine.Ui;

namespace Qel.Ui;

/// <summary>
/// Gives the text on its object the language font and, when it has a text id, that text in the current language,
/// filled with the values passed to <see cref="ResetText"/>.
/// </summary>
public sealed class TextLangFont : Component
{
    /// <summary>Text id to show; empty sets only the font.</summary>
    public string key = "";

    /// <summary>Applies font and text by itself when first started, with no values.</summary>
    public bool startAwake = true;

    private static readonly Func<bool> LanguageReady = () => LanguageManager.instance?.IsInitialize() == true;

    protected override void Start()
    {
        if (startAwake) ResetText();
    }

    /// <summary>Sets font and text once the language is loaded; yield the routine to wait for it.</summary>
    public Routine ResetText(params object?[] addText) => StartRoutine(Apply(addText));

    private IEnumerator Apply(object?[] addText)
    {
        var text = GetComponent<UiText>() ?? throw new InvalidOperationException($"{Object.Name} has a language text but no text display.");
        yield return Wait.Until(LanguageReady);
        text.Font = LanguageManager.instance!.GetFont();
        if (key.Length == 0) yield break;
        try
        {
            text.Text = LanguageManager.Format(LanguageManager.GetText(key), addText);
        }
        catch (FormatException e)
        {
            // A text whose format items the values do not fill keeps what it showed.
            Engine.Platform.Log($"Text '{key}' of {Object.Name} could not be filled: {e.Message}");
        }
    }
}
