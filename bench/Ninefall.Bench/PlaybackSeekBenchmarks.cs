using System;
using BenchmarkDotNet.Attributes;

namespace Ninefall.Bench;

/// <summary>
/// The playback screen's seek: a long recorded endless game opened on the game screen of a headless
/// app and sought to round 500, from the start, the board stepped as the playback steps it. The time
/// is what a player waits between letting go of the seek bar and seeing the board.
/// </summary>
[MemoryDiagnoser]
[WarmupCount(2)]
[IterationCount(10)]
public class PlaybackSeekBenchmarks
{
    private ReplayFile _file = null!;
    private HeadlessApp _app = null!;
    private ReplayPlayback _playback = null!;

    [GlobalSetup]
    public void RecordGameAndStartApp()
    {
        _file = LongRecordedGame.Record(atLeastRounds: 600).File;
        _app = HeadlessApp.Start(prepare: w => w.Preferences.SetInt(User.NewPlayerGuideKey, 0));
        _app.RunUntilSettled();
    }

    [IterationSetup]
    public void OpenPlayback()
    {
        _playback = new ReplayPlayback(_file, ReplayPlaybackScope.Enter());
        _playback.TogglePause();
        ReplayScreens.Open(_playback);
        if (!_app.RunUntil(() => _playback.HasBegun))
        {
            throw new InvalidOperationException("the playback screen did not open");
        }
    }

    [Benchmark]
    public int SeekToRound500()
    {
        _playback.SeekTo(500);
        return _playback.Round;
    }

    [IterationCleanup]
    public void LeavePlayback()
    {
        if (_playback.Round != 500 || _playback.Departure is not null)
        {
            throw new InvalidOperationException($"the seek reached round {_playback.Round}: {_playback.Departure?.Message}");
        }
        _app.UI.MainStack.GetView<EndlessGameView>()!.LeavePlayback();
        _app.RunUntilSettled();
    }
}
