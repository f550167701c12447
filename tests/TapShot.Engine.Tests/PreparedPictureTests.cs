/*
 * Checks pictures prepared ahead of need: decoded on a worker, uploaded in stripes over several
 * frames, then loaded without further work. The tests step the engine by hand and read the outcome
 * from the decoder's log of events, decode starts and threads. Resetting the log's Release holds
 * decodes back, which lets a test arrange what is waiting before it sets Release again. As decodes
 * end at no fixed frame, tests wait with StepUntil or SpinWait and only then count frames.
 */
using TapShot.Engine.Resources;
using TapShot.Engine.Tests.Support;

namespace TapShot.Engine.Tests;

public sealed class PreparedPictureTests : IDisposable
{
    private const string Background = "bg/hell/background";
    private const string Floor = "bg/hell/floor";
    private const string Fog = "bg/hell/fog";
    private readonly MemoryResourceSource _files = new();
    private readonly UploadLog _log = new();
    private readonly GameEngine _engine;

    public PreparedPictureTests()
    {
        _engine = TestEngine.Create(resources: _files);
        _engine.Resources.Decoder = _log;
        foreach (var path in new[] { Background, Floor, Fog }) _files.SetBytes(path + ".png", AssetBytes.PngHeader(1080, 1920));
    }

    /// <summary>
    /// How far the picture has come when it is unloaded; Loaded means that its 1920 rows are
    /// uploaded, not that Load was called.
    /// </summary>
    public enum Stage { Decoding, Uploading, Loaded }

    /// <summary>Steps frames until the condition holds: a prepared picture's decode ends on a worker, at no frame known ahead.</summary>
    private void StepUntil(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            // Limits the wait by the clock, not by frames, so a picture that never arrives fails
            // the test instead of hanging it.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "the prepared picture never got that far");
            _engine.Step(0.25f);
            Thread.Yield();
        }
    }

    /// <summary>The rows of the path uploaded in one frame, all stripes together.</summary>
    private int RowsUploadedInOneFrame(string path)
    {
        var before = RowsUploaded(path).Count();
        _engine.Step(0.25f);
        return RowsUploaded(path).Count() - before;
    }

    /// <summary>
    /// Turns each event "rows path first count" into row numbers: a first of 192 and a count of 192
    /// give 192 to 383. Splitting at spaces requires paths without any, and the space after the
    /// path in the prefix keeps out longer paths that begin alike.
    /// </summary>
    private IEnumerable<int> RowsUploaded(string path) =>
        _log.Events.Where(e => e.StartsWith("rows " + path + " ", StringComparison.Ordinal))
            .Select(e => e.Split(' '))
            .SelectMany(words => Enumerable.Range(int.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture), int.Parse(words[3], System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// The cases fit a share of 207,360 pixels a frame: 192 rows of 1080 use it exactly, and 202
    /// rows of 1024 make 206,848 where one more would exceed it. A row of 300,000 is over the share
    /// by itself, yet one still goes up each frame. The closing 0 shows that uploading stops.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, new[] { 192, 192, 192, 192, 192, 192, 192, 192, 192, 192, 0 })]
    [InlineData(1024, 512, new[] { 202, 202, 108, 0 })]
    [InlineData(64, 32, new[] { 32, 0 })]
    [InlineData(300_000, 2, new[] { 1, 1, 0 })]
    public void A_prepared_picture_is_decoded_on_a_worker_uploaded_a_share_of_its_rows_a_frame_then_loads_without_another_upload(int width, int height, int[] rowsPerFrame)
    {
        _files.SetBytes("bg/wide.png", AssetBytes.PngHeader(width, height));
        _engine.Resources.Prepare<Texture>("bg/wide");
        var first = 0;
        // Keeps the count from the frame that brought the first rows, since stepping again to
        // measure it would already upload the next stripe.
        StepUntil(() => (first = RowsUploaded("bg/wide").Count()) > 0);

        int[] stripes = [first, .. rowsPerFrame.Skip(1).Select(_ => RowsUploadedInOneFrame("bg/wide"))];
        var texture = _engine.Resources.Load<Texture>("bg/wide");

        Assert.Equal(rowsPerFrame, stripes);
        Assert.Equal((width, height), (texture!.Width, texture.Height));
        Assert.Equal((1, 1), (_log.Count("create", "bg/wide"), _log.Count("discard", "bg/wide")));
        Assert.Equal("discard bg/wide", _log.Events[^1]);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, _log.DecodeThreads);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(12)]
    public void A_load_of_a_prepared_picture_completes_on_the_next_frame_as_any_load_with_every_row_uploaded_once(int framesPrepared)
    {
        _engine.Resources.Prepare<Texture>(Background);
        // With -1 the load is asked for before any frame has run. Otherwise one stripe is up here,
        // so 4 more frames make 960 rows and leave half for the load to finish, while 12 are
        // enough for all 1920.
        if (framesPrepared >= 0) StepUntil(() => RowsUploaded(Background).Any());
        _engine.StepFrames(Math.Max(framesPrepared, 0));

        var request = _engine.Resources.LoadAsync<Texture>(Background);
        Assert.False(request.IsDone);
        _engine.Step(0.25f);

        Assert.True(request.IsDone);
        Assert.Equal(1920, request.Asset!.Height);
        // Compares the sequence and not just the count, so a row skipped, repeated or out of order
        // at the switch from stripes to the load would show.
        Assert.Equal(Enumerable.Range(0, 1920), RowsUploaded(Background));
        Assert.Equal((1, 1), (_log.Count("create", Background), _log.Count("discard", Background)));
        Assert.Single(_log.DecodesStarted);
    }

    [Fact]
    public void Prepared_pictures_decode_one_at_a_time_in_the_order_asked_and_one_wanted_next_frame_does_not_wait_its_turn()
    {
        _log.Release.Reset();
        _engine.Resources.Prepare<Texture>(Background);
        _engine.Resources.Prepare<Sprite>(Floor);
        _engine.Resources.Prepare<Texture>(Fog);

        // With the first decode held back, three frames give the others every chance to start, yet
        // only one may have begun.
        _engine.StepFrames(3);
        Assert.True(SpinWait.SpinUntil(() => _log.DecodesStarted.Count == 1, TimeSpan.FromSeconds(10)));
        var fog = _engine.Resources.LoadAsync<Texture>(Fog);
        Assert.True(SpinWait.SpinUntil(() => _log.DecodesStarted.Count == 2, TimeSpan.FromSeconds(10)));
        // Has to come before the step, which must finish the fog load and cannot do so while its
        // decode is held.
        _log.Release.Set();
        _engine.Step(0.25f);
        Assert.True(fog.IsDone);
        StepUntil(() => RowsUploaded(Floor).Count() == 1920);

        Assert.Equal([Background, Fog, Floor], _log.DecodesStarted);
        Assert.Equal(Enumerable.Range(0, 1920), RowsUploaded(Floor));
        Assert.NotNull(_engine.Resources.Load<Sprite>(Floor));
        Assert.Equal(0, _log.Count("create", "bg/hell/mountain"));
    }

    [Fact]
    public void A_picture_wanted_soon_decodes_after_the_one_under_way_before_those_not_begun_and_only_a_new_one_counts_as_begun()
    {
        const string enemy = "enemy/monster/slime";
        _files.SetBytes(enemy + ".png", AssetBytes.PngHeader(384, 384));
        _log.Release.Reset();
        bool[] begun = [_engine.Resources.Prepare<Texture>(Background), _engine.Resources.Prepare<Texture>(Floor), _engine.Resources.Prepare<Texture>(Fog)];
        _engine.Step(0.25f);
        Assert.True(SpinWait.SpinUntil(() => _log.DecodesStarted.Count == 1, TimeSpan.FromSeconds(10)));

        // Only the first call brings in a new picture. Asking for the same one as a Sprite returns
        // false, as both kinds share one decode, and Floor was already queued.
        bool[] again = [_engine.Resources.Prepare<Texture>(enemy, soon: true), _engine.Resources.Prepare<Sprite>(enemy, soon: true), _engine.Resources.Prepare<Texture>(Floor)];
        _log.Release.Set();
        // Fog decodes last, so once its rows are up the order of decodes is complete.
        StepUntil(() => RowsUploaded(Fog).Count() == 1920);

        Assert.Equal([true, true, true], begun);
        Assert.Equal([true, false, false], again);
        Assert.Equal([Background, enemy, Floor, Fog], _log.DecodesStarted);
        Assert.False(_engine.Resources.Prepare<Texture>(enemy));
        Assert.Equal(1, _log.Count("create", enemy));
    }

    [Theory]
    [InlineData(Stage.Decoding)]
    [InlineData(Stage.Uploading)]
    [InlineData(Stage.Loaded)]
    public void An_unloaded_picture_frees_what_it_had_stops_uploading_and_is_read_again_by_the_next_load(Stage stage)
    {
        if (stage == Stage.Decoding) _log.Release.Reset();
        _engine.Resources.Prepare<Texture>(Background);
        _engine.Step(0.25f);
        // Stripes of 192 rows pass 400 at 576, so the Uploading case stops with 1344 rows still to
        // go.
        if (stage != Stage.Decoding) StepUntil(() => RowsUploaded(Background).Count() >= (stage == Stage.Loaded ? 1920 : 400));
        var rowsBefore = RowsUploaded(Background).Count();

        _engine.Resources.UnloadPicture(Background);
        _log.Release.Set();
        // A picture unloaded while decoding still has its decode to finish, and its pixels are
        // discarded only after that, hence the wait.
        StepUntil(() => _log.Count("discard", Background) == 1);
        // Twelve frames would be enough to upload the remaining rows, so an unchanged count proves
        // that uploading stopped.
        _engine.StepFrames(12);

        Assert.Equal(rowsBefore, RowsUploaded(Background).Count());
        // While decoding there is no texture yet, so there is none to unload.
        Assert.Equal(stage == Stage.Decoding ? 0 : 1, _log.Count("unload", Background));
        Assert.Equal(1, _log.Count("discard", Background));
        var again = _engine.Resources.Load<Texture>(Background);
        Assert.NotNull(again);
        Assert.Equal(2, _log.DecodesStarted.Count);
        Assert.Equal(2, _log.Count("discard", Background));
    }

    public void Dispose() => _engine.Dispose();
}
