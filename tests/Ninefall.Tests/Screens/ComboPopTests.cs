using System;
using System.Numerics;
using Common;
using Platform;
using Platform.Display;
using Platform.Tweens;
using Xunit;

namespace Ninefall.Tests.Screens;

/// <summary>
/// The combo counter's pop, played by one tween each for the counter and its glow, looks frame by
/// frame as the two sequences of tweens it stands for: swell and brighten, settle, wait, dim;
/// the glow swells and fades, then hides.
/// </summary>
public sealed class ComboPopTests
{
    private const float Pop = 0.2f;
    private const float GlowTime = 0.3f;

    [Theory]
    [InlineData(1.2f, 1.25f, 0)]      // a first combo
    [InlineData(1.2f, 1.25f, 7)]      // another removal while the counter still swells
    [InlineData(1.2f, 1.25f, 100)]    // another removal while it waits bright
    [InlineData(1f, 0.9f, 0)]         // reduced motion: nothing swells
    public void The_pop_looks_as_the_sequences_it_stands_for(float swell, float glowScale, int againAtFrame)
    {
        HeadlessServices world = GameWorld.UseHeadless();
        TweenScheduler tweens = Services.Tweens;
        var counter = new TextNode("Combo") { Alpha = 0.5f };
        var glow = new ImageNode("Flash") { Active = false };
        var pop = new ComboPop(counter, glow);
        var seqCounter = new TextNode("Combo") { Alpha = 0.5f };
        var seqGlow = new ImageNode("Flash") { Active = false };

        pop.Play(swell, Pop, glowScale, GlowTime);
        AsSequences(tweens, seqCounter, seqGlow, swell, glowScale);
        for (int frame = 1; frame <= 400; frame++)
        {
            if (frame == againAtFrame)
            {
                pop.Play(swell, Pop, glowScale, GlowTime);
                AsSequences(tweens, seqCounter, seqGlow, swell, glowScale);
            }
            world.RunFrames(1, 1f / 60f);
            Assert.True(Near(seqCounter.Scale, counter.Scale) && MathF.Abs(seqCounter.Alpha - counter.Alpha) < 1e-4f, $"the counter at frame {frame}: {counter.Scale}, {counter.Alpha} where {seqCounter.Scale}, {seqCounter.Alpha}");
            Assert.True(Near(seqGlow.Scale, glow.Scale) && MathF.Abs(seqGlow.Alpha - glow.Alpha) < 1e-4f && seqGlow.Active == glow.Active, $"the glow at frame {frame}");
        }
        Assert.Equal(Vector2.One, counter.Scale);
        Assert.Equal(ComboPop.DimAlpha, counter.Alpha);
        Assert.False(glow.Active);
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

    // What the game view played before: a sequence of tweens for each.
    private static void AsSequences(TweenScheduler tweens, TextNode counter, ImageNode glow, float swell, float glowScale)
    {
        counter.KillTweens();
        tweens.Sequence()
            .Append(tweens.Scale(counter, swell, Pop))
            .Join(tweens.Fade(counter, 1f, Pop))
            .Append(tweens.Scale(counter, 1f, Pop))
            .AppendInterval(ComboPop.BrightTime)
            .Append(tweens.Fade(counter, ComboPop.DimAlpha, Pop))
            .SetTarget(counter);
        glow.KillTweens();
        glow.Active = true;
        glow.Scale = new Vector2(0.9f);
        glow.Alpha = 0.3f;
        tweens.Sequence()
            .Append(tweens.Scale(glow, glowScale, GlowTime).SetEase(Ease.OutQuad))
            .Join(tweens.Fade(glow, 0f, GlowTime).SetEase(Ease.InQuad))
            .AppendCallback(() => glow.Active = false)
            .SetTarget(glow);
    }
}
