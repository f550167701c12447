using Qel.Manager;
using Qel.Scenes;
using Qel.Ui.Alert;
using Qel.Ui.Body;
using TapShot.Engine.Input;

namespace TapShot.Game.Tests.Ui;

public sealed class KeyboardTests : IDisposable
{
    private readonly InterfaceScene scene = new();
    private readonly UiBodyConnect container;
    private readonly AlertConnect alert;
    private readonly List<bool> answers = [];

    public KeyboardTests()
    {
        container = WindowLayers.Build(scene.Engine);
        alert = AlertLayers.Build(scene.Engine);
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Esc_steps_the_window_container_back_and_then_closes_it()
    {
        container.Open(OpenBody.GunBook);
        scene.Step(10);
        container.Open(OpenBody.GunSelect);
        scene.Step(10);

        Press(Key.Escape);
        Assert.True(container.gunBookConnect.IsOpen);
        Assert.False(container.gunSelectConnect.IsOpen);

        Press(Key.Escape);
        Assert.False(container.IsOpen);
        Assert.False(container.gunBookConnect.IsOpen);
    }

    [Theory]
    [InlineData(Key.Escape, false)]
    [InlineData(Key.Enter, true)]
    public void An_alert_over_a_window_takes_the_keys_first(Key key, bool confirmed)
    {
        container.Open(OpenBody.BuySkill);
        scene.Step(10);
        AlertManager.Open(AlertType.GemLack, answers.Add);
        scene.Step(10);

        Press(key);

        Assert.Equal([confirmed], answers);
        Assert.False(alert.IsOpen);
        Assert.True(container.buySkillConnect.IsOpen);
        Press(Key.Escape);
        Assert.False(container.IsOpen);
    }

    [Fact]
    public void Esc_with_nothing_open_does_nothing()
    {
        Press(Key.Escape);
        Press(Key.Enter);

        Assert.Null(scene.Engine.Ui.TopFocus);
        Assert.False(container.IsOpen);
        Assert.False(alert.IsOpen);
    }

    private void Press(Key key)
    {
        scene.Engine.Input.SetKey(key, true);
        scene.Step();
        scene.Engine.Input.SetKey(key, false);
        scene.Step(10);
    }
}
