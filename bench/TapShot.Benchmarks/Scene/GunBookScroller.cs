using System.Numerics;
using TapShot.Engine;
using TapShot.Engine.Ui;

namespace TapShot.Benchmarks.Scene;

/// <summary>
/// Turns the mouse wheel one notch a frame over an entry in the middle of the gun book's list, as a player looking
/// through the book does, down to its end and back up to its top, again and again: the list moves under the
/// pointer, so its entries are hit, hovered and left, laid out, clipped and drawn at new places every frame.
/// </summary>
internal sealed class GunBookScroller(GameEngine engine, UiScrollView list)
{
    private float _notch = -1f;

    /// <summary>How often the wheel reached an end of the list and turned back.</summary>
    public int TurnsAtTheEnds { get; private set; }

    public void Turn()
    {
        var position = list.VerticalNormalizedPosition;
        var notch = position <= 0f ? 1f : position >= 1f ? -1f : _notch;
        if (notch != _notch) TurnsAtTheEnds++;
        _notch = notch;
        engine.InputFeed.SetPointerPosition(EntryNearTheMiddle());
        engine.InputFeed.AddScroll(new Vector2(0f, _notch));
    }

    /// <summary>The centre of the entry nearest the list's middle: the gaps between entries take no wheel.</summary>
    private Vector2 EntryNearTheMiddle()
    {
        var middle = list.GetComponent<UiRect>()!.WorldRect.Center;
        var nearest = middle;
        var distance = float.MaxValue;
        var entries = list.Content!.Object.Children;
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].GetComponent<UiRect>() is not { } entry) continue;
            var centre = entry.WorldRect.Center;
            var d = Vector2.DistanceSquared(centre, middle);
            if (d >= distance) continue;
            distance = d;
            nearest = centre;
        }
        return nearest;
    }
}
