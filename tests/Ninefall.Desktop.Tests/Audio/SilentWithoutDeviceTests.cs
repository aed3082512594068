/*
 * Checks that the audio service turns silent instead of failing when sound cannot be played,
 * reports it once in the log and lets its sources keep their settings. Two tests hand the service
 * a factory that throws, one while initializing and the other when a sound is made. The third runs
 * this test assembly again as a child process with an unusable driver and reads what NoDeviceProbe
 * prints there. The class joins the audio collection so that it does not run beside other tests
 * that use OpenAL.
 */
using System;
using System.Diagnostics;
using System.Threading;
using System.Threading.Tasks;
using Microsoft.Xna.Framework.Audio;
using Ninefall.Desktop.Audio;
using Platform;
using Xunit;

namespace Ninefall.Desktop.Tests.Audio;

[Collection(AudioCollection.Name)]
public sealed class SilentWithoutDeviceTests
{
    /// <summary>
    /// Ends at the open parenthesis because the exception's type and message follow it; each test
    /// adds the part it expects.
    /// </summary>
    private const string SilentLine = "audio: no sound device, playing silently (";

    [Fact]
    public void No_device_at_start_means_silence_one_log_line_and_sources_that_keep_their_settings()
    {
        var log = new MemoryLogSink();
        var factory = new FailingSoundEffectFactory(onInitialize: new NoAudioHardwareException("OpenAL device could not be initialized"));
        using var audio = new MonoGameAudioService(log, factory);

        var music = audio.CreateSource("bgm");
        music.Clip = ShippedSounds.Load("bgm");
        music.Loop = true;
        // Out of range on purpose: the volume must read back as 1 below, so limiting it works
        // without a device too.
        music.Volume = 7f;
        music.Play();
        // Stopping and playing again must neither add a second log line nor reach the factory,
        // which the zero and the single line below confirm.
        music.Stop();
        music.Play();

        Assert.True(audio.IsSilent);
        Assert.False(music.IsPlaying);
        Assert.Equal(1f, music.Volume);
        Assert.True(music.Loop);
        Assert.Equal(0, factory.Created);
        var line = Assert.Single(log.Lines);
        Assert.Equal(SilentLine + "NoAudioHardwareException: OpenAL device could not be initialized)", line.Text);
    }

    [Fact]
    public void Failing_to_make_a_sound_silences_every_source_with_one_log_line()
    {
        var log = new MemoryLogSink();
        var factory = new FailingSoundEffectFactory(onCreate: new InvalidOperationException("device lost"));
        using var audio = new MonoGameAudioService(log, factory);
        var effects = audio.CreateSource("soundEffect");
        var music = audio.CreateSource("bgm");
        effects.Clip = ShippedSounds.Load("slide");
        music.Clip = ShippedSounds.Load("bgm");

        // Three plays over two sources, yet the factory may be asked only once: after the first
        // failure the whole service is silent, not just the source that met it.
        effects.Play();
        music.Play();
        effects.Volume = 0.5f;
        effects.Play();

        Assert.True(audio.IsSilent);
        Assert.False(effects.IsPlaying || music.IsPlaying);
        Assert.Equal(0.5f, effects.Volume);
        Assert.Equal(1, factory.Created);
        var line = Assert.Single(log.Lines);
        Assert.Equal(SilentLine + "InvalidOperationException: device lost)", line.Text);
    }

    [Fact]
    public async Task A_sound_driver_that_cannot_open_gives_silence_and_one_log_line_in_a_real_process()
    {
        // The argument makes the child run NoDeviceProbe. The driver name set below survives the
        // child's module initializer because NullAudioDevice keeps a value that is not empty.
        var start = new ProcessStartInfo(DotnetHost.Path(), ["exec", typeof(TestProgram).Assembly.Location, NoDeviceProbe.Argument])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // An OpenAL Soft driver list that names no real driver: opening the device fails.
        start.Environment[NullAudioDevice.DriverVariable] = "none";

        using var probe = Process.Start(start)!;
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        // Reading standard error starts before standard output is awaited; otherwise a child that
        // fills the error pipe would block and neither process would get on.
        var stderr = probe.StandardError.ReadToEndAsync(limit.Token);
        string output;
        try
        {
            output = await probe.StandardOutput.ReadToEndAsync(limit.Token);
            await probe.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            probe.Kill(entireProcessTree: true);
            throw new TimeoutException("the audio probe did not finish within a minute");
        }

        Assert.True(probe.ExitCode == 0, $"exit {probe.ExitCode}\n{output}\n{await stderr}");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var logged = Assert.Single(lines, l => l.StartsWith("log ", StringComparison.Ordinal));
        // Only the exception's type is compared, since the message comes from a real driver
        // failure rather than from the test.
        Assert.StartsWith("log Error " + SilentLine + "NoAudioHardwareException", logged);
        Assert.Contains("silent True", lines);
        Assert.Contains("playing False False", lines);
        Assert.Contains("volume 0.4 1", lines);
    }
}
