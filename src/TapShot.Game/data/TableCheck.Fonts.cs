using Qel.Scenes;
using TapShot.Engine.Resources;

namespace Qel.Manager;

internal sealed partial class TableCheck
{
    /// <summary>The fonts every text is drawn with; without them texts fall back to a face with Latin letters only.</summary>
    private void CheckFonts()
    {
        foreach (var path in GameFonts.FallbackChain)
            if (!_resources.Exists<Font>(path))
                _problems.Add(new TableProblem(TableSeverity.Warning, path + ".ttf", 0, 0, "the font is missing; texts fall back to Latin letters only"));
    }
}
