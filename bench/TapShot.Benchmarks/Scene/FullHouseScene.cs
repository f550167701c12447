using System.Diagnostics;
using System.Numerics;
using Qel.Manager;
using Qel.Scenes;
using TapShot.Engine;
using TapShot.Engine.Raylib;
using TapShot.Engine.Resources;

namespace TapShot.Benchmarks.Scene;

/// <summary>
/// The game scene of <c>tapshot --scene game</c> over the shipped assets with the full-house record, its own game
/// manager tapped in the middle of the play field, stepped in fixed 1/60 s frames. The boss timer, the boss's
/// life, the items and the automatic save are held, so every measured frame is the same busy field: no kill, no
/// fall-back row and no save (each measured on its own) falls into them.
/// </summary>
internal sealed class FullHouseScene : IDisposable
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Frames of play, undrawn, that bring the field to its steady state before a drawn warm-up: 100 s of game time.</summary>
    public const int FieldWarmUpFrames = 6000;
    private const int Finger = 0;
    private static readonly Vector2 FieldMiddle = new(540, 1000);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-bench-scene-" + Guid.NewGuid().ToString("N"));
    private readonly FieldLoad _load;
    private readonly int _tapsPerSecond;
    private readonly GameManager _game;
    private readonly SaveManager _save;
    private readonly ulong _bossLife;
    private long _frame;
    private long _allocated;
    private long _framesCounted;

    /// <summary>Starts the scene; given a window, drawn in it from its first frame on, as the game is.</summary>
    public FullHouseScene(IAssetDecoder? decoder, FieldLoad load, RaylibWindow? window = null)
    {
        _load = load;
        _tapsPerSecond = load.TapsPerSecond;
        FullHouseRecord.WriteTo(_folder, load.BulletsPerShot);
        Engine = new GameEngine(new EngineOptions
        {
            Resources = new FileResourceSource(Assets()),
            Decoder = decoder,
            DataPath = _folder,
            PreferencesFile = Path.Combine(_folder, "preferences.json"),
        });
        if (window != null) DrawIn(window);
        GameStart.Start(Engine, StartScene.Game);
        while (GameManager.instance is not { HasStarted: true }) Engine.Step(FrameTime);
        _game = GameManager.instance;
        _save = SaveManager.instance!;
        for (var i = 0; i < Qel.Stuck.Constant.itemID.Length; i++) _game.UseItem(i);
        _bossLife = _game.state.enemyLife;
    }

    public GameEngine Engine { get; }

    /// <summary>
    /// Draws the scene in the window with the game's font chain, as the game does: texts that name no font (the
    /// floating numbers among them) take their letters from it.
    /// </summary>
    public void DrawIn(RaylibWindow window)
    {
        Engine.Renderer = window.Renderer;
        foreach (var path in GameFonts.FallbackChain)
            if (Engine.Resources.Load<Font>(path) is { } font) Engine.Ui.DefaultFonts.Add(font);
        window.Renderer.Text.DefaultFonts.AddRange(Engine.Ui.DefaultFonts);
    }

    /// <summary>One frame: a tap when one is due (down for one frame), the held state, then the engine step.</summary>
    public void Step() => Step(draw: true);

    private void Step(bool draw)
    {
        var frame = _frame++;
        if (_tapsPerSecond > 0)
        {
            var taps = frame * _tapsPerSecond / 60;
            var tapNow = (frame + 1) * _tapsPerSecond / 60 > taps;
            Engine.InputFeed.SetFinger(Finger, tapNow, FieldMiddle);
        }
        var state = _game.state;
        state.bossCatTime = GameManager.BossTimeLimit;
        state.enemyLife = _bossLife;
        for (var i = 0; i < state.itemEffctTime.Length; i++) state.itemEffctTime[i] = 1000f;
        _save.saveWaitTime = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Engine.Step(FrameTime, draw);
        _allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        _framesCounted++;
    }

    /// <summary>The stage row being played.</summary>
    public ushort Row => _save.data!.StageID;

    /// <summary>Moves play to a stage row as a run that starts on it begins: its enemy, scenery and music, without a kill.</summary>
    public void BeginRow(ushort row)
    {
        _save.data!.StageID = row;
        _game.StageUpdate();
    }

    /// <summary>Beats the enemy of a stage row with one hit, as a bullet would: the kill, the next row's enemy and the save.</summary>
    public void KillEnemyOfRow(ushort row)
    {
        _save.data!.StageID = row;
        _game.state.enemyLife = 1;
        _game.AddDamage(_game.characterCtrls.enemyCC.Object.Position, CharacterType.My);
        // Held again at once: made inside a step, the kill is followed by the field's own hits in that step.
        _game.state.enemyLife = _bossLife;
    }

    /// <summary>
    /// Plays frames without drawing them, as a window that nobody sees does: a minute or two of game time fills the
    /// pools and grows every emitter's particle store to what the field needs, quickly even where drawing is slow.
    /// </summary>
    public void PlayUndrawn(int frames)
    {
        for (var i = 0; i < frames; i++) Step(draw: false);
    }

    /// <summary>
    /// Plays on for at least this long and this many frames, so the code is fully compiled (tiered compilation
    /// promotes hot code in the background after a while, not after a number of calls alone) and the pools are full.
    /// </summary>
    public void WarmUp(TimeSpan atLeast, int minimumFrames)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; clock.Elapsed < atLeast || i < minimumFrames; i++) Step();
        _allocated = 0;
        _framesCounted = 0;
    }

    /// <summary>What the engine steps since the warm-up allocated, over every one of those frames, on the stepping thread.</summary>
    public string AllocationReport() =>
        $"{_load}: allocated by the frame step after the warm-up: {_allocated} B in {_framesCounted} frames ({(double)_allocated / Math.Max(1, _framesCounted):0.##} B per frame)";

    private static string Assets()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "TapShot.slnx"))) return Path.Combine(folder.FullName, "assets");
        throw new DirectoryNotFoundException("The benchmarks run inside the repository, whose assets folder they use.");
    }

    public void Dispose()
    {
        Engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
