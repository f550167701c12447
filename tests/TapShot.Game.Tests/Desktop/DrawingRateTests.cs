using System.Text;
using System.Text.Json;
using Qel.Manager;
using TapShot.Engine;
using TapShot.Engine.Raylib;
using TapShot.Engine.Rendering;
using TapShot.Game.Tests.Gameplay;

namespace TapShot.Game.Tests.Desktop;

/// <summary>A window that draws less (unfocused) or nothing (minimised) plays exactly as one that draws every step.</summary>
public sealed class DrawingRateTests
{
    private const int Seconds = 40;

    [Fact]
    public void The_same_seconds_of_play_end_in_the_same_record_at_every_drawing_rate()
    {
        var focused = Play(drawingRate: 60, loopsPerSecond: 60);
        var unfocused = Play(drawingRate: 20, loopsPerSecond: 20);
        var minimised = Play(drawingRate: 0, loopsPerSecond: 4);

        // The first step comes at once, the rest every 1/60 s.
        const int steps = Seconds * 60 + 1;
        Assert.Equal((steps, Seconds * 60), (focused.Steps, focused.Draws));
        Assert.Equal((steps, Seconds * 20), (unfocused.Steps, unfocused.Draws));
        Assert.Equal((steps, 0), (minimised.Steps, minimised.Draws));
        Assert.True(focused.Record.Contains($"\"TouchCount\":{Seconds * 6 + 1}", StringComparison.Ordinal), focused.Record);
        Assert.Equal(focused.Record, unfocused.Record);
        Assert.Equal(focused.Record, minimised.Record);
    }

    /// <summary>
    /// A boss row, taps every sixth of a second, and the automatic shot and a buddy hitting whenever their timers
    /// fire, paced as the window paces the game when it wakes <paramref name="loopsPerSecond"/> times a second.
    /// </summary>
    private static (int Steps, int Draws, string Record) Play(int drawingRate, int loopsPerSecond)
    {
        using var scene = new PlayScene(d =>
        {
            d.StageID = 5;
            d.AddSkill(3).Level = 20;
            d.AddSkill(8).Level = 1;
        });
        var renderer = new CountingRenderer();
        scene.Engine.Renderer = renderer;
        var pacer = new FramePacer { DrawingRate = drawingRate };
        var steps = 0;
        for (var loop = 0; loop < Seconds * loopsPerSecond; loop++)
        {
            var due = pacer.Advance(1.0 / loopsPerSecond);
            for (var i = 0; i < due; i++)
            {
                if (steps % 10 == 0) scene.Finger(0, true);
                if (steps % 10 == 5) scene.Finger(0, false);
                var (auto, buddy) = (scene.State.autoShotTime, scene.State.buddyShotTime[0]);
                scene.Engine.Step(FramePacer.StepTime, pacer.Draw(i == due - 1));
                if (scene.State.autoShotTime < auto) scene.Hit();
                if (scene.State.buddyShotTime[0] < buddy) scene.Hit(CharacterType.Buddy1);
                steps++;
            }
        }
        return (steps, renderer.Frames, Json(scene));
    }

    private static string Json(PlayScene scene)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer)) SaveRecordJson.Write(json, scene.Data, "live");
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private sealed class CountingRenderer : IFrameRenderer
    {
        public int Frames { get; private set; }

        public void Render(GameEngine engine) => Frames++;
    }
}
