/*
 * Tests the container that holds the game's seven windows and shows them one at a time. The
 * constructor builds the window layers in an InterfaceScene and counts the container's open and
 * close events. Open and Close return routines, which Finish steps to their end before the tests
 * look at the windows. OpenWindows then reports which windows are showing.
 */
using Qel.Scenes;
using Qel.Ui.Body;
using TapShot.Engine.Routines;

namespace TapShot.Game.Tests.Ui;

public sealed class WindowContainerTests : IDisposable
{
    private readonly InterfaceScene _scene = new();
    private readonly UiBodyConnect _container;
    private int _opened;
    private int _closed;

    public WindowContainerTests()
    {
        _container = WindowLayers.Build(_scene.Engine);
        _container.OnOpenEvent += () => _opened++;
        _container.OnCloseEvent += () => _closed++;
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_container_finds_its_seven_windows_and_starts_with_everything_hidden_on_the_gem_shop()
    {
        Assert.All(Windows(), w => Assert.NotNull(w));
        // Counting distinct objects catches two fields that were bound to the same window.
        Assert.Equal(7, Windows().Distinct().Count());
        Assert.False(_container.IsOpen);
        Assert.All(Windows(), w => Assert.False(w.IsOpen));
        Assert.Equal(OpenBody.GemShop, _container.lastOpenBody);
    }

    [Theory]
    [InlineData(OpenBody.GemShop)]
    [InlineData(OpenBody.ItemEnhancement)]
    [InlineData(OpenBody.GunBook)]
    [InlineData(OpenBody.GunSelect)]
    [InlineData(OpenBody.BuySkill)]
    [InlineData(OpenBody.Option)]
    [InlineData(OpenBody.Statistics)]
    public void Opening_a_window_shows_the_container_with_that_window_alone(OpenBody window)
    {
        // Starting from an open gem shop makes this a switch between windows. The container is
        // already showing, so the open event is raised once, not twice; the GemShop case opens the
        // same window again.
        Finish(_container.Open(OpenBody.GemShop));
        Finish(_container.Open(window));

        Assert.True(_container.IsOpen);
        Assert.Equal(window, _container.lastOpenBody);
        Assert.Equal([window], OpenWindows());
        Assert.Equal(1, _opened);
    }

    /// <summary>The close button's back steps: from gun selection to the gun book, from the enhancement table to gun selection, from the statistics to the options.</summary>
    [Theory]
    [InlineData(OpenBody.GunSelect, OpenBody.GunBook)]
    [InlineData(OpenBody.ItemEnhancement, OpenBody.GunSelect)]
    [InlineData(OpenBody.Statistics, OpenBody.Option)]
    [InlineData(OpenBody.GemShop, null)]
    [InlineData(OpenBody.GunBook, null)]
    [InlineData(OpenBody.BuySkill, null)]
    [InlineData(OpenBody.Option, null)]
    public void The_close_button_steps_back_or_closes_everything(OpenBody open, OpenBody? after)
    {
        Finish(_container.Open(open));

        _container.closeButton.OnPointerClick(default);
        // A click hands back no routine to wait for, so a fixed number of frames is stepped
        // instead.
        _scene.Step(20);

        Assert.Equal(after != null, _container.IsOpen);
        Assert.Equal(after is { } window ? [window] : [], OpenWindows());
        // After a back step the last window is the one returned to; after a full close it stays
        // the one that was open.
        Assert.Equal(after ?? open, _container.lastOpenBody);
        // A back step closes the container before opening it again, so it counts one close just as
        // a full close does.
        Assert.Equal(1, _closed);
        // A back step opens the container again.
        Assert.Equal(after != null ? 2 : 1, _opened);
    }

    [Fact]
    public void Gun_selection_reached_from_the_gun_book_goes_back_to_it_and_then_closes()
    {
        Finish(_container.Open(OpenBody.GunBook));
        Finish(_container.Open(OpenBody.GunSelect));

        Finish(_container.Close());
        Assert.Equal([OpenBody.GunBook], OpenWindows());

        // The back step made the gun book the current window, which has no step back of its own,
        // so this second Close shuts the container.
        Finish(_container.Close());
        Assert.False(_container.IsOpen);
        Assert.Empty(OpenWindows());
    }

    [Fact]
    public void A_value_outside_the_windows_opens_the_container_with_no_window()
    {
        Finish(_container.Open(OpenBody.BuySkill));

        // The earlier window has to close although no other takes its place, while the container
        // itself stays open.
        Finish(_container.Open((OpenBody)7));

        Assert.True(_container.IsOpen);
        Assert.Empty(OpenWindows());
    }

    private AbstractUiBodyConnect[] Windows() =>
    [
        _container.gemShopConnect, _container.itemEnhancementTableConnect, _container.gunBookConnect,
        _container.gunSelectConnect, _container.buySkillConnect, _container.optionConnect, _container.statisticsConnect,
    ];

    /// <summary>
    /// Lists the open windows in this fixed order, so comparing it with a single value also proves
    /// that the other six are closed.
    /// </summary>
    private OpenBody[] OpenWindows() =>
    [
        .. new (OpenBody Type, AbstractUiBodyConnect Body)[]
        {
            (OpenBody.GemShop, _container.gemShopConnect), (OpenBody.ItemEnhancement, _container.itemEnhancementTableConnect),
            (OpenBody.GunBook, _container.gunBookConnect), (OpenBody.GunSelect, _container.gunSelectConnect),
            (OpenBody.BuySkill, _container.buySkillConnect), (OpenBody.Option, _container.optionConnect),
            (OpenBody.Statistics, _container.statisticsConnect),
        }.Where(w => w.Body.IsOpen).Select(w => w.Type),
    ];

    /// <summary>
    /// Steps at most 30 frames, so a routine that never ends fails the assertion instead of hanging
    /// the run.
    /// </summary>
    private void Finish(Routine routine)
    {
        for (var i = 0; i < 30 && !routine.IsDone; i++) _scene.Step();
        Assert.True(routine.IsDone);
    }
}
