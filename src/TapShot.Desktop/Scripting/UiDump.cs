using System.Text.Json;
using Qel.Manager;
using TapShot.Engine;
using TapShot.Engine.Ui;

namespace TapShot.Desktop.Scripting;

/// <summary>
/// The interface as JSON: the frame, the loaded scenes, every surface with whether it is open, the toast shown, the
/// loaded record's row, gold, gems, taps and endings, the characters on the field with their slot and the first
/// frame of their picture, and every shown
/// element in drawing order with its name, path, kind, place in the 1080 × 1920 reference frame (origin top left)
/// and whether it can be used, plus a text's shown lines, a slider's value and maximum and an image's fill.
/// </summary>
internal static class UiDump
{
    public static void Write(GameEngine engine, string file)
    {
        using var stream = File.Create(file);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("frame", engine.Time.FrameCount);
        json.WriteStartArray("scenes");
        foreach (var scene in engine.Scenes.LoadedScenes) json.WriteStringValue(scene.Name);
        json.WriteEndArray();
        json.WriteStartArray("bodies");
        foreach (var (name, open) in Bodies(engine))
        {
            json.WriteStartObject();
            json.WriteString("name", name);
            json.WriteBoolean("open", open);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteString("toast", engine.Platform.Toast.Text);
        if (SaveManager.instance?.Data is { } record)
        {
            json.WriteStartObject("record");
            json.WriteNumber("row", record.StageID);
            json.WriteNumber("gold", record.Coin);
            json.WriteNumber("gems", record.Gem);
            json.WriteNumber("taps", record.TouchCount);
            json.WriteNumber("endings", record.EndingCount);
            json.WriteEndObject();
        }
        json.WriteStartArray("characters");
        foreach (var character in Characters(engine))
        {
            json.WriteStartObject();
            json.WriteString("slot", character.Object.Parent?.Name ?? character.Object.Name);
            json.WriteString("picture", character.spriteCtrl.sprites is [{ } first, ..] ? first.Path : null);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteStartArray("elements");
        foreach (var element in UiSurvey.ShownElements(engine)) Element(json, element, engine.Screen.Height);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void Element(Utf8JsonWriter json, UiShownElement element, int screenHeight)
    {
        var obj = element.Object;
        json.WriteStartObject();
        json.WriteString("name", obj.Name);
        json.WriteString("path", element.Path);
        json.WriteString("kind", element.Kind);
        json.WriteNumber("x", Round(element.Rect.X));
        json.WriteNumber("y", Round(screenHeight - element.Rect.YMax));
        json.WriteNumber("w", Round(element.Rect.Width));
        json.WriteNumber("h", Round(element.Rect.Height));
        json.WriteBoolean("interactable", element.Interactable);
        if (obj.GetComponent<UiText>() is { IsActiveAndEnabled: true } text) json.WriteString("text", text.ShownText());
        if (obj.GetComponent<UiSlider>() is { IsActiveAndEnabled: true } slider)
        {
            json.WriteNumber("value", slider.Value);
            json.WriteNumber("max", slider.MaxValue);
        }
        if (obj.GetComponent<UiImage>() is { IsActiveAndEnabled: true, FillMethod: not UiFillMethod.None } image) json.WriteNumber("fill", image.FillAmount);
        json.WriteEndObject();
    }

    private static double Round(float value) => Math.Round(value, 1);

    private static IEnumerable<CharacterCtrl> Characters(GameEngine engine)
    {
        var characters = new List<CharacterCtrl>();
        foreach (var scene in engine.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
                root.GetComponentsInChildren(characters, includeInactive: false);
        return characters;
    }

    private static IEnumerable<(string Name, bool Open)> Bodies(GameEngine engine)
    {
        var bodies = new List<IUiBody>();
        foreach (var scene in engine.Scenes.LoadedScenes.Append(engine.Scenes.Persistent))
            foreach (var root in scene.RootObjects)
                root.GetComponentsInChildren(bodies, includeInactive: true);
        return bodies.Select(b => (((TapShot.Engine.Component)b).Object.Name, b.IsOpen));
    }
}
