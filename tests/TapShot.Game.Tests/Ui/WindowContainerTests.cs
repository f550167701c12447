using Qel.Scenes;
using Qel.Ui.Body;
using TapShot.Engine.Routines;
using TapShot.Engine.Ui;

namespace TapShot.Game.Tests.Ui;

public sealed class WindowContainerTests : IDisposable
{
    private readonly InterfaceScene scene = new();
    private readonly UiBodyConnect container;
    private int opened;
    private int closed;

    public WindowContainerTests()
    {
        container = WindowLayers.Build(scene.Engine);
        container.OnOpenEvent += () => opened++;
        container.OnCloseEvent += () => closed++;
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_container_finds_its_six_windows_and_starts_with_everything_hidden_on_the_gem_shop()
    {
        Assert.All(Windows(), w => Assert.NotNull(w));
        Assert.Equal(6, Windows().Distinct().Count());
        Assert.False(container.IsOpen);
        Assert.All(Windows(), w => Assert.False(w.IsOpen));
        Assert.Equal(OpenBody.GemShop, container.lastOpenBody);
    }

    [Theory]
    [InlineData(OpenBody.GemShop)]
    [InlineData(OpenBody.ItemEnhancement)]
    [InlineData(OpenBody.GunBook)]
    [InlineData(OpenBody.GunSelect)]
    [InlineData(OpenBody.BuySkill)]
    [InlineData(OpenBody.Option)]
    public void Opening_a_window_shows_the_container_with_that_window_alone(OpenBody window)
    {
        Finish(container.Open(OpenBody.GemShop));
        Finish(container.Open(window));

        Assert.True(container.IsOpen);
        Assert.Equal(window, container.lastOpenBody);
        Assert.Equal([window], OpenWindows());
        Assert.Equal(1, opened);
    }

    /// <summary>The close button's back steps: from gun selection to the gun book, from the enhancement table to gun selection.</summary>
    [Theory]
    [InlineData(OpenBody.GunSelect, OpenBody.GunBook)]
    [InlineData(OpenBody.ItemEnhancement, OpenBody.GunSelect)]
    [InlineData(OpenBody.GemShop, null)]
    [InlineData(OpenBody.GunBook, null)]
    [InlineData(OpenBody.BuySkill, null)]
    [InlineData(OpenBody.Option, null)]
    public void The_close_button_steps_back_or_closes_everything(OpenBody open, OpenBody? after)
    {
        Finish(container.Open(open));

        container.closeButton.OnPointerClick(default);
        scene.Step(20);

        Assert.Equal(after != null, container.IsOpen);
        Assert.Equal(after is { } window ? [window] : [], OpenWindows());
        Assert.Equal(after ?? open, container.lastOpenBody);
        Assert.Equal(1, closed);
        // A back step opens the container again.
        Assert.Equal(after != null ? 2 : 1, opened);
    }

    [Fact]
    public void Gun_selection_reached_from_the_gun_book_goes_back_to_it_and_then_closes()
    {
        Finish(container.Open(OpenBody.GunBook));
        Finish(container.Open(OpenBody.GunSelect));

        Finish(container.Close());
        Assert.Equal([OpenBody.GunBook], OpenWindows());

        Finish(container.Close());
        Assert.False(container.IsOpen);
        Assert.Empty(OpenWindows());
    }

    [Fact]
    public void A_value_outside_the_windows_opens_the_container_with_no_window()
    {
        Finish(container.Open(OpenBody.BuySkill));

        Finish(container.Open((OpenBody)6));

        Assert.True(container.IsOpen);
        Assert.Empty(OpenWindows());
    }

    private AbstractUiBodyConnect[] Windows() =>
    [
        container.gemShopConnect, container.itemEnhancementTableConnect, container.gunBookConnect,
        container.gunSelectConnect, container.buySkillConnect, container.optionConnect,
    ];

    private OpenBody[] OpenWindows() =>
    [
        .. new (OpenBody Type, AbstractUiBodyConnect Body)[]
        {
            (OpenBody.GemShop, container.gemShopConnect), (OpenBody.ItemEnhancement, container.itemEnhancementTableConnect),
            (OpenBody.GunBook, container.gunBookConnect), (OpenBody.GunSelect, container.gunSelectConnect),
            (OpenBody.BuySkill, container.buySkillConnect), (OpenBody.Option, container.optionConnect),
        }.Where(w => w.Body.IsOpen).Select(w => w.Type),
    ];

    private void Finish(Routine routine)
    {
        for (var i = 0; i < 30 && !routine.IsDone; i++) scene.Step();
        Assert.True(routine.IsDone);
    }
}
