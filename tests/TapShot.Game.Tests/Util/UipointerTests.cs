/*
 * Tests Uipointer.Find, which looks up tagged objects below a root by their pointer names. Tagged
 * builds the objects, and the tests compare the form returning components with the form returning
 * scene objects. The two differ on a missing name: the first leaves a null entry, the second
 * throws.
 */
using TapShot.Engine;

namespace TapShot.Game.Tests.Util;

public sealed class UipointerTests : IDisposable
{
    private readonly UtilScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Uses one name for both the object and its pointer. Without a part the object can be found by
    /// name but has no component to return.
    /// </summary>
    private SceneObject Tagged(string name, SceneObject? parent, bool withPart = true)
    {
        var obj = _scene.Engine.CreateObject(name, parent);
        obj.AddComponent<Uipointer>().pointerName = name;
        if (withPart) obj.AddComponent<Part>();
        return obj;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Find_returns_one_entry_per_name_in_the_order_asked_whatever_the_hierarchy_order(bool activeInsideBody)
    {
        var alert = _scene.Engine.CreateObject("alert");
        var body = _scene.Engine.CreateObject("body", alert);
        // The body comes first in the hierarchy, so whichever part sits inside it is met first.
        var active = Tagged("active", activeInsideBody ? body : alert);
        var message = Tagged("message", activeInsideBody ? alert : body);

        // When message sits in the body it is met before active, yet both results must still
        // follow the order of the names asked for.
        var parts = Uipointer.Find<Part>(alert, "active", "message");
        var objects = Uipointer.Find(alert, "active", "message");

        Assert.Equal([active.GetComponent<Part>(), message.GetComponent<Part>()], parts);
        Assert.Equal([active, message], objects);
    }

    [Fact]
    public void Find_of_a_component_leaves_an_entry_empty_when_the_name_or_the_component_is_missing()
    {
        var alert = _scene.Engine.CreateObject("alert");
        var message = Tagged("message", alert);
        // Tagged but without a Part, so this entry is null for a different reason than "missing",
        // which matches no object.
        Tagged("icon", alert, withPart: false);

        var parts = Uipointer.Find<Part>(alert, "missing", "icon", "message");

        Assert.Equal([null, null, message.GetComponent<Part>()], parts);
    }

    [Fact]
    public void Find_of_objects_fails_on_a_name_that_has_no_match()
    {
        var alert = _scene.Engine.CreateObject("alert");
        Tagged("message", alert);

        var error = Assert.Throws<KeyNotFoundException>(() => Uipointer.Find(alert, "message", "title"));
        Assert.Contains("title", error.Message);
    }

    [Fact]
    public void The_first_match_in_hierarchy_order_wins_counting_the_object_itself_and_objects_that_are_off()
    {
        // The root is itself a match for "button" and comes before its child of that name. The
        // hidden label was added before the visible one, so being off must not let the later label
        // win.
        var root = Tagged("button", null);
        var hidden = Tagged("label", root);
        hidden.SetActive(false);
        Tagged("button", root);
        Tagged("label", root);

        Assert.Equal([root, hidden], Uipointer.Find(root, "button", "label"));
    }

    private sealed class Part : Component;
}
