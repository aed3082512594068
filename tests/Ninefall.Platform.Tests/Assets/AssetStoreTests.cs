/*
 * Checks how the asset store turns an address without an extension into text, a sprite, a sound or
 * a node template, and which input it refuses. xUnit builds a new instance of the class for each
 * test, so a test starts with its own temporary folder and its own headless services rooted there.
 * Most tests write files into that folder and then call Load, which starts a load and runs one
 * frame, because results are delivered through the main-thread queue. The tests near the end call
 * LoadAsync themselves to check when completions arrive and in what order.
 */
using System;
using System.IO;
using System.Text;
using Ninefall.TestAssets;
using Platform;
using Platform.Assets;
using Platform.Display;
using Xunit;

namespace Ninefall.Platform.Tests.Assets;

public sealed class AssetStoreTests : IDisposable
{
    private readonly TempAssetFolder _folder = new();
    private readonly HeadlessServices _world;

    public AssetStoreTests()
    {
        // The store reads from the temporary folder, so the folder must exist first; its field
        // initializer runs before this constructor body.
        _world = Services.UseHeadless(assetsRoot: _folder.Root);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Text_is_read_from_json_before_txt_and_loses_its_byte_order_mark()
    {
        // The byte order mark must be gone from the loaded text, since a JSON parser may reject
        // it. The .txt file beside it has different content, so the assert on the text shows which
        // extension won.
        _folder.Write("Config/level_config.json", "\uFEFF{\"levels\":[]}");
        _folder.Write("Config/level_config.txt", "not this one");
        _folder.Write("Notes/readme.txt", "plain text");

        var config = Assert.IsType<TextAsset>(Load("Config/level_config", typeof(TextAsset)).Asset);
        var notes = Assert.IsType<TextAsset>(Load("Notes/readme", typeof(TextAsset)).Asset);

        Assert.Equal("{\"levels\":[]}", config.Text);
        Assert.Equal("Config/level_config", config.Address);
        Assert.Equal("plain text", notes.Text);
    }

    [Fact]
    public void Text_that_is_not_utf8_fails()
    {
        // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 is no continuation byte (those run from
        // 0x80 to 0xBF). The load must fail and not put replacement characters into the text.
        _folder.Write("Config/broken.json", new byte[] { (byte)'{', 0xC3, 0x28, (byte)'}' });

        AssetLoadResult result = Load("Config/broken", typeof(TextAsset));

        Assert.False(result.Succeeded);
    }

    [Fact]
    public void A_picture_takes_its_size_from_the_png_header_and_its_borders_from_the_slice_file()
    {
        _folder.Write("Textures/frame.png", TestFiles.Png(120, 80));
        // "bottom" is left out on purpose: a missing side reads as 0, giving the border (10, 12,
        // 14, 0). The block picture has no slice file at all, and its border is empty.
        _folder.Write("Textures/frame.slice.json", "{ \"left\": 10, \"top\": 12, \"right\": 14 }");
        _folder.Write("Textures/block.png", TestFiles.Png(96, 96, bitDepth: 8, colourType: 3));

        var frame = Assert.IsType<Sprite>(Load("Textures/frame", typeof(Sprite)).Asset);
        var block = Assert.IsType<Sprite>(Load("Textures/block", typeof(Sprite)).Asset);

        Assert.Equal((120, 80), (frame.Width, frame.Height));
        Assert.Equal(new SliceBorder(10, 12, 14, 0), frame.Border);
        Assert.Equal(Path.Combine(_folder.Root, "Textures", "frame.png"), frame.Path);
        Assert.Equal((96, 96), (block.Width, block.Height));
        Assert.True(block.Border.IsEmpty);
    }

    /// <summary>
    /// Each entry breaks one rule of the PNG header. The first is 39 bytes long, so it fails on its
    /// signature and not its length. Twenty bytes end after the width field and before the height.
    /// 0x8000_0000 is one more than the largest signed 32-bit integer. Colour type 3 is a palette,
    /// which PNG limits to 8 bits, and type 5 does not exist in PNG.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenPictures => new()
    {
        { "wrong signature", Encoding.ASCII.GetBytes("GIF89a but long enough to hold a header") },
        { "cut short", TestFiles.Png(10, 10)[..20] },
        { "zero width", TestFiles.Png(0, 10) },
        { "width past 31 bits", TestFiles.Png(0x8000_0000, 10) },
        { "palette of 16 bits", TestFiles.Png(10, 10, bitDepth: 16, colourType: 3) },
        { "unknown colour type", TestFiles.Png(10, 10, bitDepth: 8, colourType: 5) },
        { "empty file", Array.Empty<byte>() },
    };

    [Theory]
    [MemberData(nameof(BrokenPictures))]
    public void A_broken_picture_fails(string why, byte[] file)
    {
        _folder.Write("Textures/bad.png", file);

        AssetLoadResult result = Load("Textures/bad", typeof(Sprite));

        // The row's description is the assert message, so a failing case names itself in the test
        // output.
        Assert.False(result.Succeeded, why);
        Assert.False(string.IsNullOrEmpty(result.Failure));
    }

    /// <summary>
    /// A slice file that is present but wrong fails the whole picture; it is not ignored as a
    /// missing one is. The rows try a negative side, a fraction, a number given as a string,
    /// borders of 30 + 30 = 60 on a picture 50 wide, an array instead of an object, and broken
    /// JSON.
    /// </summary>
    [Theory]
    [InlineData("{ \"left\": -1 }")]
    [InlineData("{ \"left\": 1.5 }")]
    [InlineData("{ \"top\": \"4\" }")]
    [InlineData("{ \"left\": 30, \"right\": 30 }")]
    [InlineData("[1, 2, 3, 4]")]
    [InlineData("{ not json")]
    public void A_picture_with_a_bad_slice_file_fails(string slice)
    {
        _folder.Write("Textures/panel.png", TestFiles.Png(50, 50));
        _folder.Write("Textures/panel.slice.json", slice);

        Assert.False(Load("Textures/panel", typeof(Sprite)).Succeeded);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void A_16_bit_pcm_sound_is_decoded(ushort channels, bool extraChunk)
    {
        // The eight data bytes count up from 0, so a decoder that starts at the wrong offset, for
        // example by taking the extra chunk for sound data, yields different bytes.
        _folder.Write("Audio/slide.wav", TestFiles.Wav(sampleRate: 22050, channels: channels, dataBytes: 8, extraChunk: extraChunk));

        var clip = Assert.IsType<AudioClip>(Load("Audio/slide", typeof(AudioClip)).Asset);

        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(new byte[] { 0, 1, 2, 3, 4, 5, 6, 7 }, clip.Pcm16);
    }

    [Fact]
    public void A_trailing_partial_sample_frame_is_dropped()
    {
        // A stereo 16-bit frame takes 2 x 2 = 4 bytes, so 6 bytes hold one whole frame and half of
        // another. Only the first 4 are kept, so Pcm16 holds a whole number of frames.
        _folder.Write("Audio/odd.wav", TestFiles.Wav(channels: 2, dataBytes: 6));

        var clip = Assert.IsType<AudioClip>(Load("Audio/odd", typeof(AudioClip)).Asset);

        Assert.Equal(4, clip.Pcm16.Length);
    }

    /// <summary>
    /// Sounds outside 16-bit integer PCM, or with a damaged structure. The 24-bit entry has 6 data
    /// bytes, a whole number of 3-byte samples, so its size is not the reason to fail. Format 3 is
    /// floating point in WAV. The declared length of 4000 runs past the 8 bytes present, and a cut
    /// at 12 bytes leaves the RIFF header with no chunks after it.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenSounds => new()
    {
        { "8 bits", TestFiles.Wav(bitsPerSample: 8) },
        { "24 bits", TestFiles.Wav(bitsPerSample: 24, dataBytes: 6) },
        { "floating point", TestFiles.Wav(format: 3, bitsPerSample: 32) },
        { "no format chunk", TestFiles.Wav(withFormat: false) },
        { "data longer than the file", TestFiles.Wav(dataBytes: 8, declaredDataBytes: 4000) },
        { "no channels", TestFiles.Wav(channels: 0) },
        { "not RIFF", Encoding.ASCII.GetBytes("OggS and then some more bytes") },
        { "only the RIFF header", TestFiles.Wav()[..12] },
    };

    [Theory]
    [MemberData(nameof(BrokenSounds))]
    public void A_sound_that_is_not_16_bit_pcm_fails(string why, byte[] file)
    {
        _folder.Write("Audio/bad.wav", file);

        Assert.False(Load("Audio/bad", typeof(AudioClip)).Succeeded, why);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Config/../../secret")]
    [InlineData("./Config/level_config")]
    [InlineData("Config//level_config")]
    [InlineData("Config\\level_config")]
    [InlineData("C:/secret")]
    [InlineData("")]
    public void An_address_cannot_leave_the_assets_folder_or_bend_its_path(string address)
    {
        // Files are put both outside and inside the assets folder so that a refusal comes from the
        // form of the address and not from a missing file. "Config//level_config", for instance,
        // would reach the inside file if it were handed to the file system as it stands.
        File.WriteAllText(Path.Combine(_folder.Outer, "secret.json"), "outside");
        _folder.Write("Config/level_config.json", "inside");

        Assert.False(Load(address, typeof(TextAsset)).Succeeded);
    }

    [Fact]
    public void A_rooted_address_is_refused_even_when_the_file_exists()
    {
        string outside = Path.Combine(_folder.Outer, "secret.json");
        File.WriteAllText(outside, "outside");

        // Addresses carry no extension, so ".json" is taken off to make one that would match the
        // file. Path.Combine drops the root when its second part is rooted, so joining alone would
        // not keep this address inside.
        Assert.False(Load(Path.ChangeExtension(outside, null), typeof(TextAsset)).Succeeded);
    }

    [Fact]
    public void A_missing_file_or_a_kind_no_file_serves_fails()
    {
        _folder.Write("Config/level_config.json", "{}");

        Assert.False(Load("Config/nothing_here", typeof(TextAsset)).Succeeded);
        Assert.False(Load("Config/level_config", typeof(Sprite)).Succeeded);
        // A type that is no asset kind fails like a missing file: the caller gets a failed result,
        // not an exception.
        Assert.False(Load("Config/level_config", typeof(string)).Succeeded);
    }

    [Fact]
    public void A_load_of_any_kind_finds_whichever_file_is_there()
    {
        _folder.Write("Audio/remove.wav", TestFiles.Wav());

        Assert.IsType<AudioClip>(Load("Audio/remove", typeof(object)).Asset);
    }

    [Fact]
    public void A_template_builds_a_fresh_subtree_at_every_use()
    {
        // Loading the template must not run the builder. The count of 2 at the end comes from the
        // two Instantiate calls alone.
        int builds = 0;
        _world.Assets.RegisterTemplate("Prefabs/Block", () =>
        {
            builds++;
            var root = new Node("Block");
            root.AddChild(new Node("Face"));
            return root;
        });
        var parent = new Node("Board");

        var template = Assert.IsType<NodeTemplate>(Load("Prefabs/Block", typeof(NodeTemplate)).Asset);
        Node first = template.Instantiate(parent);
        Node second = template.Instantiate();

        Assert.Equal(2, builds);
        Assert.NotSame(first, second);
        Assert.NotSame(first.Children[0], second.Children[0]);
        Assert.Same(parent, first.Parent);
        Assert.Null(second.Parent);
    }

    [Fact]
    public void A_template_asked_for_as_another_kind_fails()
    {
        _world.Assets.RegisterTemplate("Prefabs/GridSlot", () => new Node("GridSlot"));

        Assert.False(Load("Prefabs/GridSlot", typeof(TextAsset)).Succeeded);
        // Asking for object accepts whatever the address holds, so the same template that fails as
        // text loads here.
        Assert.True(Load("Prefabs/GridSlot", typeof(object)).Succeeded);
    }

    [Fact]
    public void A_template_under_a_bad_address_is_refused()
    {
        // Registering refuses a bad address by throwing at once, unlike a load, which reports
        // failure through its result.
        Assert.Throws<ArgumentException>(() => _world.Assets.RegisterTemplate("../Prefabs/Block", () => new Node()));
    }

    [Fact]
    public void Completions_come_through_the_main_thread_queue_in_the_order_the_loads_started()
    {
        _folder.Write("Config/a.json", "a");
        _folder.Write("Config/b.json", "b");
        _world.Assets.RegisterTemplate("Prefabs/Block", () => new Node());
        var order = new StringBuilder();

        // The four loads differ in how soon they can be ready: two read files, one is a registered
        // template and one has no file. Their completions must still follow the starting order,
        // giving "a", "t", "-" for the missing file, then "b".
        _world.Assets.LoadAsync<TextAsset>("Config/a", asset => order.Append(asset!.Text));
        _world.Assets.LoadAsync("Prefabs/Block", typeof(NodeTemplate), _ => order.Append('t'));
        _world.Assets.LoadAsync<TextAsset>("Config/missing", asset => order.Append(asset is null ? '-' : '?'));
        _world.Assets.LoadAsync<TextAsset>("Config/b", asset => order.Append(asset!.Text));
        Assert.Equal(4, _world.Assets.PendingLoads);

        // Even a file that is ready at once waits for the queue.
        _world.Assets.WaitForWorkers(TimeSpan.FromSeconds(10));
        Assert.Equal("", order.ToString());

        _world.RunFrames(1, 1f / 60f);

        Assert.Equal("at-b", order.ToString());
        Assert.Equal(0, _world.Assets.PendingLoads);
    }

    [Fact]
    public void A_load_started_inside_a_completion_lands_in_the_next_frame()
    {
        _folder.Write("Config/a.json", "a");
        string? second = null;
        // The inner load starts while the queue is being run. Its completion has to wait for the
        // following frame, or a chain of loads could keep one frame from ending.
        _world.Assets.LoadAsync<TextAsset>("Config/a", _ =>
            _world.Assets.LoadAsync<TextAsset>("Config/a", asset => second = asset!.Text));

        _world.RunFrames(1, 1f / 60f);
        Assert.Null(second);
        _world.RunFrames(1, 1f / 60f);

        Assert.Equal("a", second);
    }

    /// <summary>Starts a load, checks it did not complete inside the call, and runs the frame it lands in.</summary>
    private AssetLoadResult Load(string address, Type kind)
    {
        AssetLoadResult? outcome = null;
        _world.Assets.LoadWithOutcome(address, kind, result => outcome = result);
        // Callers depend on a completion never running inside the call that starts the load, so
        // this is checked for every load that goes through the helper.
        Assert.Null(outcome);
        _world.RunFrames(1, 1f / 60f);
        Assert.True(outcome.HasValue, $"the load of '{address}' did not land in the next frame");
        return outcome.Value;
    }
}
