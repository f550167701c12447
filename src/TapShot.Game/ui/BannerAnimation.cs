using TapShot.Engine;
using TapShot.Engine.Ui;

namespace Qel.Ui;

/// <summary>How a banner's animation reaches its bridge: the event named <see cref="EndEvent"/>, placed at the animation's end, calls back.</summary>
public static class BannerAnimation
{
    public const string EndEvent = "End";

    /// <summary>The animation player on the banner, with its end event bound to <paramref name="end"/>.</summary>
    public static UiAnimationPlayer Attach(Component banner, Action end)
    {
        var player = banner.GetComponent<UiAnimationPlayer>() ?? throw new InvalidOperationException($"{banner.Object.Name} is a banner without an animation.");
        player.EventReached += name =>
        {
            if (name == EndEvent) end();
        };
        return player;
    }
}
