using Qel.Stuck;
using TapShot.Engine;
using TapShot.Engine.Ui;

namespace Qel.Ui;

/// <summary>A banner's two ways in and out: its lively animation, and a calm one that only fades in place for players who ask for less motion.</summary>
public sealed class BannerMotion : Component
{
    public UiAnimation lively = null!;
    public UiAnimation calm = null!;

    /// <summary>Gives <paramref name="player"/> the animation the player's setting calls for and plays it from the start.</summary>
    public void Play(UiAnimationPlayer player)
    {
        player.Animation = DesktopOption.ReduceMotion ? calm : lively;
        player.Play();
    }
}
