using System.Numerics;
using TapShot.Engine;
using TapShot.Engine.Ui;

namespace TapShot.Benchmarks.Scene;

/// <summary>
/// Turns the mouse wheel one notch a frame over the middle of the gun book's list, as a player looking through the
/// book does, down to its end and back up to its top, again and again: the list moves under a still pointer, so its
/// entries are hit, hovered and left, laid out, clipped and drawn at new places every frame.
/// </summary>
internal sealed class GunBookScroller(GameEngine engine, UiScrollView list)
{
    private float _notch = -1f;

    public UiScrollView List => list;

    public void Turn()
    {
        var position = list.VerticalNormalizedPosition;
        if (position <= 0f) _notch = 1f;
        else if (position >= 1f) _notch = -1f;
        var middle = list.GetComponent<UiRect>()!.WorldRect.Center;
        engine.InputFeed.SetPointerPosition(middle);
        engine.InputFeed.AddScroll(new Vector2(0f, _notch));
    }
}
