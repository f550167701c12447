using Qel.Ui.Look;
using TapShot.Engine.Ui;

namespace Qel.Ui.Body;

/// <summary>
/// The options window's scrolling list of further settings. Each row is one call: a toggle, a level from 0 to
/// 100 %, a choice among named options or a button that opens something. A row with the id "reduceMotion" is
/// named "setting.reduceMotion" and shows the text "option.reduceMotion" as its name. The rows read their
/// settings again whenever the window shows them.
/// </summary>
public sealed class SettingList(UiRect content)
{
    /// <summary>Text id of a level's value, "{0}%" in the player's language.</summary>
    public const string PercentKey = "option.percent";

    /// <summary>How far one press of a level's arrows moves it, in per cent.</summary>
    public const int PercentStep = 10;

    private readonly List<Action> _shows = [];

    public static string RowName(string id) => "setting." + id;

    public static string LabelKey(string id) => "option." + id;

    /// <summary>Shows every row's setting as it is stored now.</summary>
    public void Refresh()
    {
        foreach (var show in _shows) show();
    }

    /// <summary>A check box that turns the setting on and off.</summary>
    public void Toggle(string id, Func<bool> get, Action<bool> set)
    {
        var (box, mark) = SettingParts.Toggle(Row(id, SettingParts.ToggleWidth));
        void Show() => mark.Enabled = get();
        box.Clicked += () =>
        {
            set(!get());
            Show();
        };
        _shows.Add(Show);
    }

    /// <summary>A level from 0 to 100 %, set along the bar or a step at a time by its arrows.</summary>
    public void Slider(string id, Func<int> get, Action<int> set)
    {
        var (slider, value, less, more) = SettingParts.Slider(Row(id, SettingParts.SliderWidth));
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        var language = value.GetComponent<TextLangFont>()!;
        language.key = PercentKey;
        // Filled with its value by the rows' refresh, never empty-handed.
        language.startAwake = false;
        void Show()
        {
            var percent = get();
            slider.SetValueWithoutNotify(percent);
            language.ResetText(percent);
        }
        void Store(int percent)
        {
            set(Math.Clamp(percent, 0, 100));
            Show();
        }
        slider.ValueChanged += level => Store((int)MathF.Round(level));
        less.Clicked += () => Store(get() - PercentStep);
        more.Clicked += () => Store(get() + PercentStep);
        _shows.Add(Show);
    }

    /// <summary>One of <paramref name="optionKeys"/> (text ids), stepped through by the arrows, round from either end.</summary>
    public void Choice(string id, IReadOnlyList<string> optionKeys, Func<int> get, Action<int> set)
    {
        var (value, previous, next) = SettingParts.Choice(Row(id, SettingParts.ChoiceWidth));
        var language = value.GetComponent<TextLangFont>()!;
        void Show()
        {
            language.key = optionKeys[Math.Clamp(get(), 0, optionKeys.Count - 1)];
            language.ResetText();
        }
        void Step(int by)
        {
            set((Math.Clamp(get(), 0, optionKeys.Count - 1) + by + optionKeys.Count) % optionKeys.Count);
            Show();
        }
        previous.Clicked += () => Step(-1);
        next.Clicked += () => Step(1);
        _shows.Add(Show);
    }

    /// <summary>A button with the text of <paramref name="buttonKey"/> that runs <paramref name="open"/>.</summary>
    public void Action(string id, string buttonKey, Action open) =>
        SettingParts.Action(Row(id, SettingParts.ActionWidth), buttonKey).Clicked += open;

    private UiRect Row(string id, float controlWidth) => SettingParts.Row(content, RowName(id), LabelKey(id), controlWidth);
}
