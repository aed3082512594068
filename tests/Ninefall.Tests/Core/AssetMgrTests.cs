/*
 * Pins when AssetMgr calls back and what it caches. A first load answers on a later frame, so
 * tests step the world with RunFrames before they look, while a cached asset is handed over inside
 * the Load call. The cache is reached through static methods, and each test instance makes its own
 * headless world over a temporary folder, which starts it empty.
 */
using System;
using System.Collections.Generic;
using Common;
using Ninefall.TestAssets;
using Platform;
using Platform.Assets;
using Platform.Display;
using Xunit;

namespace Ninefall.Tests.Core;

public sealed class AssetMgrTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly TempAssetFolder _folder = new();
    private readonly HeadlessServices _world;

    public AssetMgrTests()
    {
        // The folder is made by its field initializer, which runs before this body, so Root is
        // ready to use.
        _world = GameWorld.UseHeadless(assetsRoot: _folder.Root);
        _folder.Write("Config/level_config.json", "{}");
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_first_load_answers_on_a_later_frame_and_every_load_after_it_inside_the_call()
    {
        TextAsset? first = null;
        AssetMgr.Load<TextAsset>("Config/level_config", asset => first = asset);
        Assert.Null(first);
        Assert.False(AssetMgr.IsCached("Config/level_config"));

        _world.RunFrames(1, Frame);
        Assert.NotNull(first);

        // No frame is run from here on, so whatever lands in the list came from inside the calls.
        var later = new List<TextAsset?>();
        AssetMgr.Load<TextAsset>("Config/level_config", later.Add);
        AssetMgr.Load<TextAsset>("Config/level_config", later.Add);
        Assert.Equal(2, later.Count);
        Assert.All(later, asset => Assert.Same(first, asset));
    }

    [Fact]
    public void Two_loads_in_one_frame_both_answer_and_the_first_to_complete_stays_cached()
    {
        var delivered = new List<TextAsset?>();
        AssetMgr.Load<TextAsset>("Config/level_config", delivered.Add);
        // The first load has not completed yet, so the cache cannot answer this one.
        AssetMgr.Load<TextAsset>("Config/level_config", delivered.Add);

        _world.RunFrames(1, Frame);
        Assert.Equal(2, delivered.Count);
        // No de-duplication: each load read the file and made its own asset.
        Assert.NotSame(delivered[0], delivered[1]);

        TextAsset? cached = null;
        AssetMgr.Load<TextAsset>("Config/level_config", asset => cached = asset);
        // The second completion did not replace the asset that the first had cached.
        Assert.Same(delivered[0], cached);
    }

    [Fact]
    public void A_failed_load_calls_nothing_back_caches_nothing_and_the_next_load_tries_again()
    {
        int calls = 0;
        AssetMgr.Load<TextAsset>("Config/later", _ => calls++);
        // Five frames and still a single log line: a failed load is not tried again by itself.
        _world.RunFrames(5, Frame);

        Assert.Equal(0, calls);
        Assert.False(AssetMgr.IsCached("Config/later"));
        LogLine line = Assert.Single(_world.Log.Lines);
        Assert.StartsWith("Asset -> ", line.Text);
        Assert.Contains("Config/later", line.Text, StringComparison.Ordinal);

        // The file has an extension and the load path has none; the loader finds the one from the
        // other.
        _folder.Write("Config/later.json", "now here");
        TextAsset? arrived = null;
        AssetMgr.Load<TextAsset>("Config/later", asset => arrived = asset);
        _world.RunFrames(1, Frame);
        Assert.Equal("now here", arrived?.Text);
    }

    [Fact]
    public void A_failed_load_is_silent_in_a_release_build()
    {
        // This world takes the place of the one made in the constructor, so frames are run and the
        // log is read on it.
        HeadlessServices release = GameWorld.UseHeadless(developmentBuild: false, assetsRoot: _folder.Root);

        AssetMgr.Load<TextAsset>("Config/missing", null);
        release.RunFrames(2, Frame);

        Assert.Empty(release.Log.Lines);
    }

    [Fact]
    public void A_cached_asset_of_another_kind_is_delivered_as_nothing()
    {
        // No callback is needed to fill the cache.
        AssetMgr.Load<TextAsset>("Config/level_config", null);
        _world.RunFrames(1, Frame);
        Assert.True(AssetMgr.IsCached("Config/level_config"));

        bool called = false;
        // Starts as a real sprite, so that a null afterwards can only have come from the callback.
        Sprite? sprite = new Sprite("x", "x", 1, 1);
        AssetMgr.Load<Sprite>("Config/level_config", asset => { called = true; sprite = asset; });

        Assert.True(called);
        Assert.Null(sprite);
    }

    [Fact]
    public void A_template_also_answers_on_a_later_frame_the_first_time()
    {
        // A template comes from a registered factory and not from the folder, yet keeps the same
        // timing.
        _world.Assets.RegisterTemplate("Prefabs/GridSlot", () => new Node("GridSlot"));
        NodeTemplate? template = null;

        AssetMgr.Load<NodeTemplate>("Prefabs/GridSlot", asset => template = asset);
        Assert.Null(template);
        _world.RunFrames(1, Frame);

        Assert.Equal("GridSlot", template?.Instantiate().Name);
    }

    [Fact]
    public void A_new_headless_world_starts_with_an_empty_cache()
    {
        AssetMgr.Load<TextAsset>("Config/level_config", null);
        _world.RunFrames(1, Frame);

        // Same folder and same file, so only a cleared cache can make the asset unknown.
        GameWorld.UseHeadless(assetsRoot: _folder.Root);

        Assert.False(AssetMgr.IsCached("Config/level_config"));
    }
}
