/*
 * Feeds key presses through the engine's input and checks which open window or alert reacts. The
 * constructor builds the container and the alert in the shared scene, and Press plays a whole key
 * stroke with the frames it needs. Alert answers are collected in a list, so a second or missing
 * answer also fails.
 */
using Qel.Manager;
using Qel.Scenes;
using Qel.Ui.Alert;
using Qel.Ui.Body;
using TapShot.Engine.Input;

namespace TapShot.Game.Tests.Ui;

public sealed class KeyboardTests : IDisposable
{
    private readonly InterfaceScene _scene = new();
    private readonly UiBodyConnect _container;
    private readonly AlertConnect _alert;
    private readonly List<bool> _answers = [];

    public KeyboardTests()
    {
        _container = WindowLayers.Build(_scene.Engine);
        _alert = AlertLayers.Build(_scene.Engine);
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Esc_steps_the_window_container_back_and_then_closes_it()
    {
        _container.Open(OpenBody.GunBook);
        _scene.Step(10);
        _container.Open(OpenBody.GunSelect);
        _scene.Step(10);

        Press(Key.Escape);
        Assert.True(_container.gunBookConnect.IsOpen);
        Assert.False(_container.gunSelectConnect.IsOpen);

        Press(Key.Escape);
        Assert.False(_container.IsOpen);
        Assert.False(_container.gunBookConnect.IsOpen);
    }

    [Theory]
    [InlineData(Key.Escape, false)]
    [InlineData(Key.Enter, true)]
    public void An_alert_over_a_window_takes_the_keys_first(Key key, bool confirmed)
    {
        _container.Open(OpenBody.BuySkill);
        _scene.Step(10);
        AlertManager.Open(AlertType.GemLack, _answers.Add);
        _scene.Step(10);

        Press(key);

        // One answer and a window still open show that the key stopped at the alert; the next
        // Escape reaches the window.
        Assert.Equal([confirmed], _answers);
        Assert.False(_alert.IsOpen);
        Assert.True(_container.buySkillConnect.IsOpen);
        Press(Key.Escape);
        Assert.False(_container.IsOpen);
    }

    [Fact]
    public void Esc_with_nothing_open_does_nothing()
    {
        Press(Key.Escape);
        Press(Key.Enter);

        Assert.Null(_scene.Engine.Ui.TopFocus);
        Assert.False(_container.IsOpen);
        Assert.False(_alert.IsOpen);
    }

    /// <summary>
    /// The key is held for one frame so the engine sees it down, then released so the same key can
    /// be pressed again. Ten more frames let the windows react.
    /// </summary>
    private void Press(Key key)
    {
        _scene.Engine.InputFeed.SetKey(key, true);
        _scene.Step();
        _scene.Engine.InputFeed.SetKey(key, false);
        _scene.Step(10);
    }
}
