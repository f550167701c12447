using System.Collections;

namespace Qel.Ui.Body;

/// <summary>The three stages of a surface that pops up over the game; each runs across frames and is waited for.</summary>
public interface IBody
{
    /// <summary>One-time preparation, before the first opening only.</summary>
    IEnumerator Initializer();

    /// <summary>The opening stage, run with the layer shown.</summary>
    IEnumerator OpenLogic();

    /// <summary>The closing stage, run while the layer is still shown.</summary>
    IEnumerator CloseLogic();
}
