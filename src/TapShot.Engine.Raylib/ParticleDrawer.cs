using System.Numerics;
using Raylib_cs;
using TapShot.Engine.Particles;
using TapShot.Engine.Rendering;

namespace TapShot.Engine.Raylib;

/// <summary>Draws an emitter's particles as quads of its renderer's texture, each tinted by the particle's colour.</summary>
public static class ParticleDrawer
{
    public static void Register(RaylibFrameRenderer frame) => frame.Register<ParticleRenderer>((renderer, view) => Draw(frame, renderer, view));

    private static void Draw(RaylibFrameRenderer frame, ParticleRenderer renderer, WorldView view)
    {
        var emitter = renderer.Emitter;
        if (emitter == null || emitter.ParticleCount == 0 || renderer.Texture?.Native is not Texture2D texture) return;
        if (VisibleRegion.Of(renderer.Texture, new RectF(0, 0, texture.Width, texture.Height)) is not { } region) return;
        var source = Convert.ToRectangle(region.Source);
        var aspect = texture.Height / (float)texture.Width;
        frame.UseBlend(renderer.Blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
        var particles = emitter.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var color = emitter.ColorOf(p) * renderer.Tint;
            if (color.A <= 0.002f) continue;
            var width = emitter.SizeOf(p) * view.PixelsPerUnit;
            if (width < 0.5f) continue;
            var height = width * aspect;
            var angle = renderer.AlignToVelocity ? MathF.Atan2(p.Velocity.Y, p.Velocity.X) * (180f / MathF.PI) : p.Rotation;
            var at = view.ToFrame(p.Position);
            // The frame's y axis points down, so a counter-clockwise world angle turns the other way on screen.
            // Each particle stands and turns at its picture's centre, seen from the shown region's corner.
            var drawn = new Rectangle(at.X, at.Y, (region.Right - region.Left) * width, (region.Bottom - region.Top) * height);
            frame.DrawTurnedQuad(texture, source, drawn, new Vector2((0.5f - region.Left) * width, (0.5f - region.Top) * height), -angle, Convert.ToColor(color));
        }
    }
}
