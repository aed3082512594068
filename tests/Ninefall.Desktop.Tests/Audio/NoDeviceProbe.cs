using System;
using System.Threading;
using Ninefall.Desktop.Audio;
using Platform;

namespace Ninefall.Desktop.Tests.Audio;

/// <summary>
/// Runs in a child process started with a sound driver that cannot open: drives the real audio service as the
/// game would and prints its log lines and what the sources report, one per line.
/// </summary>
internal static class NoDeviceProbe
{
    public const string Argument = "--no-device-audio-probe";

    public static int Run()
    {
        var log = new MemoryLogSink();
        using var audio = new MonoGameAudioService(log);
        var music = audio.CreateSource("bgm");
        var effects = audio.CreateSource("soundEffect");
        music.Clip = ShippedSounds.Load("bgm");
        music.Loop = true;
        music.Volume = 0.4f;
        music.Play();
        effects.Clip = ShippedSounds.Load("slide");
        effects.Play();
        effects.Clip = ShippedSounds.Load("remove");
        effects.Volume = 3f;
        effects.Play();
        Thread.Sleep(50);
        foreach (var line in log.Lines)
        {
            Console.WriteLine("log " + line.Level + " " + line.Text);
        }
        Console.WriteLine($"silent {audio.IsSilent}");
        Console.WriteLine($"playing {music.IsPlaying} {effects.IsPlaying}");
        Console.WriteLine($"volume {music.Volume} {effects.Volume}");
        return 0;
    }
}
