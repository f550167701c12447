/*
 * Checks that a wheel turn reaches the gun book's scroll view even when the pointer rests on no
 * entry. The test opens the book from a save with 60 guns, puts the pointer between the first two
 * entries and compares the scroll position before and after.
 */
using System.Numerics;
using Qel.Stuck;
using Qel.Ui;
using Qel.Ui.Body;
using TapShot.Engine.Ui;

namespace TapShot.Game.Tests.Scenes;

/// <summary>The gun book's list on the shipped tables, scrolled by the wheel wherever the pointer rests over it.</summary>
public sealed class GunBookWheelTests
{
    [Fact]
    public void The_wheel_scrolls_the_gun_book_over_the_gap_between_two_entries()
    {
        var record = new GameData();
        for (ushort id = 1; id <= 60; id++) record.AddGun(id);
        using var game = new ShippedGameScene(saved: record);
        game.Step(120);
        var windows = UiConnect.instance!.uiBodyConnect;
        windows.Open(OpenBody.GunBook);
        game.Step(240);
        var view = windows.gunBookConnect.content.Object.Parent!.GetComponent<UiScrollView>()!;
        var before = view.VerticalNormalizedPosition;
        var first = UiSurvey.Find(game.Engine, "gun.1")!.Value.Visible;
        var second = UiSurvey.Find(game.Engine, "gun.2")!.Value.Visible;

        // Halfway between the first entry's right edge and the second's left edge, at the first
        // one's mid-height.
        game.Engine.InputFeed.SetPointerPosition(new Vector2((first.XMax + second.X) / 2f, first.Center.Y));
        game.Engine.InputFeed.AddScroll(new Vector2(0f, -3f));
        game.Step(10);

        // Scrolling down lowers the normalized position.
        Assert.True(view.VerticalNormalizedPosition < before, $"the list stayed at {before} under the wheel");
    }
}
