using System;
using System.Numerics;
using Platform;
using Platform.Display;
using Platform.Tweens;

/// <summary>
/// The combo counter's pop and the glow behind it. The counter swells and brightens, settles back,
/// waits three seconds and dims; the glow swells and fades out, then hides. Each is one tween that
/// nobody holds, driving the seconds since it began, with each part eased as its own tween would
/// be: every removal of a combo made two sequences of seven tweens before, garbage of every round.
/// A new combo, or killing the counter's or the glow's tweens, stops them where they are.
/// </summary>
internal sealed class ComboPop
{
    /// <summary>How long the counter swells, settles and dims, each, at the normal pace.</summary>
    public const float PopTime = 0.2f;

    /// <summary>How long the counter stays bright between settling and dimming.</summary>
    public const float BrightTime = 3f;

    /// <summary>The counter's brightness once dimmed.</summary>
    public const float DimAlpha = 0.5f;

    private const float GlowFromScale = 0.9f;
    private const float GlowFromAlpha = 0.3f;

    private readonly TextNode _counter;
    private readonly ImageNode _glow;
    private readonly Func<float> _fromZero = static () => 0f;
    private readonly Action<float> _counterAt;
    private readonly Action<float> _glowAt;
    private readonly Action _glowDone;
    private Vector2 _counterFromScale;
    private float _counterFromAlpha;
    private float _swell;
    private float _pop;
    private float _glowTo;
    private float _glowTime;

    public ComboPop(TextNode counter, ImageNode glow)
    {
        _counter = counter;
        _glow = glow;
        _counterAt = CounterAt;
        _glowAt = GlowAt;
        _glowDone = () => _glow.Active = false;
    }

    private float CounterSpan => (3f * _pop) + BrightTime;

    /// <summary>Pops the counter to <paramref name="swell"/> times its size and the glow to <paramref name="glowScale"/>, over <paramref name="glowTime"/>.</summary>
    public void Play(float swell, float pop, float glowScale, float glowTime)
    {
        TweenScheduler tweens = Services.Tweens;
        tweens.KillTweensOf(_counter);
        _counterFromScale = _counter.Scale;
        _counterFromAlpha = _counter.Alpha;
        _swell = swell;
        _pop = pop;
        tweens.PlayTo(_fromZero, _counterAt, CounterSpan, CounterSpan, Ease.Linear, null, _counter);

        tweens.KillTweensOf(_glow);
        _glow.Active = true;
        _glow.Scale = new Vector2(GlowFromScale);
        _glow.Alpha = GlowFromAlpha;
        _glowTo = glowScale;
        _glowTime = glowTime;
        tweens.PlayTo(_fromZero, _glowAt, glowTime, glowTime, Ease.Linear, _glowDone, _glow);
    }

    private void CounterAt(float seconds)
    {
        if (seconds < _pop)
        {
            float t = Eased(seconds, _pop);
            _counter.Scale = Vector2.Lerp(_counterFromScale, new Vector2(_swell), t);
            _counter.Alpha = Lerp(_counterFromAlpha, 1f, t);
            return;
        }
        _counter.Alpha = 1f;
        if (seconds < 2f * _pop)
        {
            _counter.Scale = Vector2.Lerp(new Vector2(_swell), Vector2.One, Eased(seconds - _pop, _pop));
            return;
        }
        _counter.Scale = Vector2.One;
        float dim = seconds - (2f * _pop) - BrightTime;
        if (dim > 0f)
        {
            _counter.Alpha = Lerp(1f, DimAlpha, dim >= _pop ? 1f : Eased(dim, _pop));
        }
    }

    private void GlowAt(float seconds)
    {
        float progress = _glowTime <= 0f ? 1f : Math.Clamp(seconds / _glowTime, 0f, 1f);
        _glow.Scale = new Vector2(Lerp(GlowFromScale, _glowTo, EaseCurves.Evaluate(Ease.OutQuad, progress)));
        _glow.Alpha = Lerp(GlowFromAlpha, 0f, EaseCurves.Evaluate(Ease.InQuad, progress));
    }

    private static float Eased(float seconds, float span) =>
        EaseCurves.Evaluate(Ease.OutQuad, span <= 0f ? 1f : Math.Clamp(seconds / span, 0f, 1f));

    private static float Lerp(float from, float to, float t) => from + ((to - from) * t);
}
