/*
 * Checks how ResourceStore finds, decodes and hands out resources, at once or through load
 * operations that complete in a later frame. Most tests put bytes into an in-memory source and ask
 * for them by path without extension. Those about loading ahead use GatedDecoder or a log of reads
 * to see which thread did the work and how often. They let the worker start, and release a held
 * decode, before the test's own thread has to wait for it.
 */
using System.Numerics;
using System.Text;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;
using TapShot.Engine.Routines;
using TapShot.Engine.Tests.Support;

namespace TapShot.Engine.Tests;

public sealed class ResourceStoreTests
{
    private readonly MemoryResourceSource _files = new();
    private readonly GameEngine _engine;

    public ResourceStoreTests()
    {
        _engine = TestEngine.Create(resources: _files);
    }

    [Fact]
    public void Text_tables_are_found_without_extension_and_read_without_a_byte_order_mark()
    {
        // Puts the three UTF-8 mark bytes in front; left in the text, they would become part of
        // the first column name.
        _files.SetBytes("config/gun.csv", [.. Encoding.UTF8.Preamble, .. "id,name\n1,총"u8]);

        var table = _engine.Resources.LoadText("config/gun");

        Assert.NotNull(table);
        Assert.Equal("id,name\n1,총", table.Text);
        // A second request returns the same object, so callers share one table.
        Assert.Same(table, _engine.Resources.LoadText("config/gun"));
    }

    [Fact]
    public void Pictures_load_as_textures_and_whole_sprites()
    {
        _files.SetBytes("gun/gun_1.png", AssetBytes.PngHeader(200, 50));

        var sprite = _engine.Resources.Load<Sprite>("gun/gun_1");

        Assert.NotNull(sprite);
        Assert.Equal((200, 50), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(new RectF(0, 0, 200, 50), sprite.Rect);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        // 200 by 50 pixels become 2 by 0.5 units, that is 100 pixels to a unit.
        Assert.Equal(new Vector2(2f, 0.5f), sprite.WorldSize);
    }

    [Fact]
    public void Audio_clips_know_their_length()
    {
        _files.SetBytes("sound/shot.wav", AssetBytes.SilentWav(sampleRate: 8000, frames: 4000));

        var clip = _engine.Resources.Load<AudioClip>("sound/shot");

        Assert.NotNull(clip);
        // 4000 frames at 8000 a second last half a second.
        Assert.Equal(0.5f, clip.Length);
        Assert.Equal(8000, clip.SampleRate);
    }

    [Theory]
    [InlineData(typeof(TextAsset))]
    [InlineData(typeof(Texture))]
    [InlineData(typeof(Sprite))]
    [InlineData(typeof(AudioClip))]
    [InlineData(typeof(Font))]
    [InlineData(typeof(Template))]
    public void A_missing_resource_gives_null(Type kind)
    {
        // The kind is known only at run time, so the generic method is built by reflection. An
        // exception inside Load would surface from Invoke and fail the test, so null has to be a
        // plain return value.
        var load = typeof(ResourceStore).GetMethod(nameof(ResourceStore.Load))!.MakeGenericMethod(kind);

        Assert.Null(load.Invoke(_engine.Resources, ["missing/thing"]));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("config/../../secret")]
    [InlineData("./secret")]
    [InlineData("/secret")]
    [InlineData("config\\secret")]
    [InlineData("C:secret")]
    [InlineData("")]
    public void Paths_that_could_leave_the_resource_root_are_refused(string path)
    {
        // Stores a file under the very path that is asked for, so null means the path was refused
        // and not that nothing was there.
        _files.SetText(path + ".txt", "must not be read");

        Assert.Null(_engine.Resources.LoadText(path));
    }

    [Fact]
    public void A_folder_source_reads_inside_its_root_and_never_above_it()
    {
        var folder = Directory.CreateTempSubdirectory("tapshot-resources-");
        try
        {
            var root = Directory.CreateDirectory(Path.Combine(folder.FullName, "assets"));
            Directory.CreateDirectory(Path.Combine(root.FullName, "config"));
            File.WriteAllText(Path.Combine(root.FullName, "config", "stage.csv"), "inside");
            // Lies directly above the root and does exist, so "../secret" would find it if the
            // path were followed.
            File.WriteAllText(Path.Combine(folder.FullName, "secret.txt"), "outside");
            // Declared inside the try block, so the engine is disposed before the finally block
            // deletes the folder.
            using var engine = TestEngine.Create(resources: new FileResourceSource(root.FullName));

            Assert.Equal("inside", engine.Resources.LoadText("config/stage")?.Text);
            Assert.Null(engine.Resources.LoadText("../secret"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("config/gun", "id")]
    [InlineData("config/missing", null)]
    public void A_load_operation_completes_on_a_later_frame(string path, string? expectedText)
    {
        _files.SetText("config/gun.csv", "id");
        var completions = 0;

        var request = _engine.Resources.LoadAsync<TextAsset>(path);
        request.Completed += _ => completions++;
        Assert.False(request.IsDone);
        Assert.Null(request.Asset);

        _engine.Step(0.25f);
        Assert.True(request.IsDone);
        Assert.Equal(1f, request.Progress);
        // A missing resource still completes with full progress and raises Completed; only the
        // null asset tells the caller.
        Assert.Equal(expectedText, request.Asset?.Text);

        // A further frame would reveal a Completed event raised twice.
        _engine.Step(0.25f);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_loaded_ahead_is_decoded_off_the_frame_and_uploaded_in_the_next_frames_step(bool asSprite)
    {
        _files.SetBytes("enemy/boss.png", AssetBytes.PngHeader(640, 640));
        var decoder = new GatedDecoder();
        using var engine = TestEngine.Create(resources: _files);
        engine.Resources.Decoder = decoder;
        var frame = Environment.CurrentManagedThreadId;

        IOperation request = asSprite ? engine.Resources.LoadAsync<Sprite>("enemy/boss") : engine.Resources.LoadAsync<Texture>("enemy/boss");

        // The load returned while the decode is held back on its worker; a frame runs meanwhile.
        Assert.True(decoder.Started.Wait(TimeSpan.FromSeconds(10)));
        Assert.NotEqual(frame, decoder.DecodedOn);
        Assert.False(request.IsDone);
        // Must come before the step: the step finishes the load on this thread, and nobody else
        // would open the gate.
        decoder.Release.Set();

        engine.Step(0.25f);
        Assert.True(request.IsDone);
        // Decoding runs on a worker, but the texture is created on the thread that steps the
        // frame.
        Assert.Equal(frame, decoder.UploadedOn);
        var texture = engine.Resources.Load<Texture>("enemy/boss");
        Assert.Equal((640, 640), (texture!.Width, texture.Height));
        // Loading the texture again above, even after a Sprite request, must reuse the one already
        // uploaded.
        Assert.Equal(1, decoder.Uploads);
    }

    [Fact]
    public void A_picture_wanted_at_once_while_it_decodes_ahead_waits_for_that_decode()
    {
        _files.SetBytes("enemy/boss.png", AssetBytes.PngHeader(64, 32));
        var decoder = new GatedDecoder();
        using var engine = TestEngine.Create(resources: _files);
        engine.Resources.Decoder = decoder;
        var request = engine.Resources.LoadAsync<Texture>("enemy/boss");
        Assert.True(decoder.Started.Wait(TimeSpan.FromSeconds(10)));
        // Load waits on this thread for the decode under way, so the gate has to be open before
        // the call or neither would go on.
        decoder.Release.Set();

        var texture = engine.Resources.Load<Texture>("enemy/boss");
        engine.Step(0.25f);

        // The direct load and the earlier request end up with one texture, from one decode and one
        // upload.
        Assert.Same(texture, request.Asset);
        Assert.Equal((1, 1), (decoder.Decodes, decoder.Uploads));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clip_loaded_ahead_is_read_off_the_frame_once_and_completes_on_the_next_frame(bool preparedFirst)
    {
        var files = new ReadLog();
        files.Files.SetBytes("sound/bgm/hell.wav", AssetBytes.SilentWav(sampleRate: 8000, frames: 16000));
        using var engine = TestEngine.Create(resources: files);
        // Preparing first must not add a second read: the later load joins the work already asked
        // for.
        if (preparedFirst) engine.Resources.Prepare<AudioClip>("sound/bgm/hell");

        var request = engine.Resources.LoadAsync<AudioClip>("sound/bgm/hell");
        Assert.False(request.IsDone);
        // The read runs on a worker meanwhile (a frame waiting for a read not yet begun would do it itself).
        Assert.True(SpinWait.SpinUntil(() => !files.Reads.IsEmpty, TimeSpan.FromSeconds(10)));
        engine.Step(0.25f);

        Assert.True(request.IsDone);
        Assert.Equal(2f, request.Asset!.Length);
        // Single fails on a second read as well as on none, and the clip's 16000 frames at 8000 a
        // second give the length of 2.
        var read = Assert.Single(files.Reads);
        Assert.NotEqual(Environment.CurrentManagedThreadId, read.Thread);
        Assert.Same(request.Asset, engine.Resources.Load<AudioClip>("sound/bgm/hell"));
    }

    /// <summary>The headless decoder, held at the start of each decode until released, counting and noting threads.</summary>
    private sealed class GatedDecoder : IAssetDecoder
    {
        public ManualResetEventSlim Started { get; } = new();
        /// <summary>
        /// Stays open once set, so later decodes pass without waiting.
        /// </summary>
        public ManualResetEventSlim Release { get; } = new();
        public int DecodedOn { get; private set; }
        public int UploadedOn { get; private set; }
        public int Decodes { get; private set; }
        public int Uploads { get; private set; }

        public DecodedPicture? DecodePicture(string path, ReadOnlySpan<byte> data)
        {
            // Thread and count are noted before Started is set, so a test that has waited for
            // Started can read them while the decode is still held.
            DecodedOn = Environment.CurrentManagedThreadId;
            Decodes++;
            Started.Set();
            Release.Wait();
            return HeadlessAssetDecoder.Instance.DecodePicture(path, data);
        }

        public Texture? CreateTexture(string path, DecodedPicture picture)
        {
            UploadedOn = Environment.CurrentManagedThreadId;
            // Counts textures created, not stripes, as UploadRows below does nothing here.
            Uploads++;
            return HeadlessAssetDecoder.Instance.CreateTexture(path, picture);
        }

        public void UploadRows(Texture texture, DecodedPicture picture, int firstRow, int rowCount)
        {
        }

        public void Discard(DecodedPicture picture)
        {
        }

        public void Unload(Texture texture)
        {
        }

        public AudioClip? DecodeAudio(string path, ReadOnlySpan<byte> data, string extension) => HeadlessAssetDecoder.Instance.DecodeAudio(path, data, extension);
    }

    [Fact]
    public void Templates_are_found_by_the_path_they_were_registered_under()
    {
        // Templates come from registration and not from the resource source, so no file is set up,
        // and the very object registered is handed back.
        var template = new Template("enemy", _ => { });
        _engine.Resources.RegisterTemplate("game/enemy", template);

        Assert.Same(template, _engine.Resources.Load<Template>("game/enemy"));
    }
}
