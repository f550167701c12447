/*
 * Turns the text of an input script into a list of actions, and an action back into its line.
 * Parse cuts comments, splits each line into words and lets Action check the frame, verb and
 * arguments; the first bad line ends the parsing with an error. Line is the way back, used by the
 * recorder, and writes numbers in the invariant form that Point and Whole read. Both directions
 * must change together when a verb is added or altered.
 */
using System.Globalization;
using System.Numerics;

namespace TapShot.Desktop.Scripting;

/// <summary>
/// An input script: one action a line, "#" starts a comment, frames count from 1.
/// <code>
/// 60 tap 540 1200
/// 90 hold 540 1200 30
/// 120 click BuySkillConnect/button
/// 130 wheel BuySkillConnect/scrollRect -3
/// 150 key ESCAPE
/// 151 dump-ui after-escape.json
/// 160 drop saves/old game.dat
/// </code>
/// </summary>
internal static class InputScript
{
    /// <summary>The actions in frame order (lines of one frame keep their order); a malformed line is an error naming it.</summary>
    public static List<ScriptAction> Parse(string text, out string? error)
    {
        var actions = new List<ScriptAction>();
        error = null;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var comment = line.IndexOf('#');
            if (comment >= 0) line = line[..comment];
            // A null separator splits on any white space, which also removes the carriage return
            // that Windows line ends leave after the split on '\n'.
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            if (Action(i + 1, words, Rest(line, words), out var problem) is { } action) actions.Add(action);
            else
            {
                // The list returned here holds only the actions before the bad line, still
                // unsorted, so a caller must look at error before using it.
                error = $"line {i + 1}: {problem}";
                return actions;
            }
        }
        // A stable sort: lines of the same frame run in the order written.
        return actions.OrderBy(a => a.Frame).ToList();
    }

    // What follows the frame and the verb, spaces kept: a dropped file's path may hold several in a row.
    private static string Rest(string line, string[] words)
    {
        if (words.Length < 3) return "";
        // For '160 drop saves/old  game.dat' this leaves 'drop saves/old  game.dat'; cutting the
        // verb's four letters and trimming gives the path with both inner spaces.
        var afterFrame = line.TrimStart()[words[0].Length..].TrimStart();
        return afterFrame[words[1].Length..].Trim();
    }

    /// <summary>
    /// Returns null with the problem filled in when the line is malformed. A case matches only if
    /// its verb, argument count and values all fit; otherwise control falls out of the switch to
    /// the message for that verb.
    /// </summary>
    private static ScriptAction? Action(int line, string[] words, string rest, out string problem)
    {
        problem = "";
        if (!Whole(words[0], 1, out var frame))
        {
            problem = $"'{words[0]}' is no frame number (frames count from 1)";
            return null;
        }
        var verb = words.Length > 1 ? words[1] : "";
        // A line with only a frame number gives -1 here and an empty verb, which no case matches,
        // so it is reported as no action.
        var args = words.Length - 2;
        switch (verb)
        {
            case "tap" when args == 2 && Point(words[2], words[3], out var at):
                return new ScriptAction(line, frame, ScriptActionKind.Tap) { At = at };
            case "hold" when args == 3 && Point(words[2], words[3], out var at) && Whole(words[4], 1, out var frames):
                return new ScriptAction(line, frame, ScriptActionKind.Hold) { At = at, Frames = frames };
            case "click" when args == 1:
                return new ScriptAction(line, frame, ScriptActionKind.Click) { Name = words[2] };
            // The signed notch count travels in Frames: '-3' is kept as -3, and 0 is refused
            // because it would turn nothing.
            case "wheel" when args == 2 && int.TryParse(words[3], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var notches) && notches != 0:
                return new ScriptAction(line, frame, ScriptActionKind.Wheel) { Name = words[2], Frames = notches };
            case "key" when args == 1 && ScriptKeys.TryParse(words[2], out var key):
                return new ScriptAction(line, frame, ScriptActionKind.Key) { Key = key };
            case "dump-ui" when args == 1:
                return new ScriptAction(line, frame, ScriptActionKind.DumpUi) { Name = words[2] };
            // The one verb that takes any number of words, since a path may hold spaces; it uses
            // rest, not words[2].
            case "drop" when args >= 1:
                return new ScriptAction(line, frame, ScriptActionKind.Drop) { Name = rest };
        }
        // Chosen by the verb alone, so a wrong count and an unreadable value give the same
        // message.
        problem = verb switch
        {
            "tap" => "tap wants <x> <y> in the 1080 × 1920 frame",
            "hold" => "hold wants <x> <y> <frames>",
            "click" => "click wants one element name, such as closeButton or BuySkillConnect/button",
            "wheel" => "wheel wants an element name and the notches to turn, such as BuySkillConnect/scrollRect -3 (down the list)",
            "key" => $"key wants one key name, such as ESCAPE, SPACE, F11 or ONE, not '{string.Join(' ', words[2..])}'",
            "dump-ui" => "dump-ui wants one file name",
            "drop" => "drop wants the path of the file dropped onto the window",
            _ => $"'{verb}' is no action (tap, hold, click, wheel, key, dump-ui, drop)",
        };
        return null;
    }

    /// <summary>The script line of a tap or hold as the recorder writes it.</summary>
    public static string Line(ScriptAction action) => action.Kind switch
    {
        ScriptActionKind.Tap => $"{action.Frame} tap {Number(action.At.X)} {Number(action.At.Y)}",
        ScriptActionKind.Hold => $"{action.Frame} hold {Number(action.At.X)} {Number(action.At.Y)} {action.Frames}",
        ScriptActionKind.Key => $"{action.Frame} key {ScriptKeys.Name(action.Key)}",
        ScriptActionKind.Click => $"{action.Frame} click {action.Name}",
        ScriptActionKind.Wheel => $"{action.Frame} wheel {action.Name} {action.Frames}",
        ScriptActionKind.Drop => $"{action.Frame} drop {action.Name}",
        _ => $"{action.Frame} dump-ui {action.Name}",
    };

    /// <summary>
    /// Keeps at most one decimal and drops a zero one: 540.26 becomes '540.3' and 540.0 becomes
    /// '540'. The invariant culture keeps the point whatever the system's language.
    /// </summary>
    private static string Number(float value) => MathF.Round(value, 1).ToString("0.#", CultureInfo.InvariantCulture);

    private static bool Point(string x, string y, out Vector2 at)
    {
        // The single '&' runs both parses even when the first fails, so px and py are both
        // assigned for the vector below.
        var ok = float.TryParse(x, NumberStyles.Float, CultureInfo.InvariantCulture, out var px)
            & float.TryParse(y, NumberStyles.Float, CultureInfo.InvariantCulture, out var py);
        at = new Vector2(px, py);
        // The float parser accepts 'NaN' and 'Infinity' as numbers, so these are refused here.
        return ok && float.IsFinite(px) && float.IsFinite(py);
    }

    /// <summary>
    /// Digits only: a sign, a space or a decimal point fails, and so does a number too large for an
    /// int. With min 1, '0' parses but is refused.
    /// </summary>
    private static bool Whole(string text, int min, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min;
}
