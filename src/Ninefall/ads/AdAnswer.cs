using System;

namespace Ad;

/// <summary>One request's answer: the caller's completion runs at most once, whatever the service sends.</summary>
public sealed class AdAnswer
{
    private Action<bool>? _callback;

    public AdAnswer(Action<bool>? callback)
    {
        _callback = callback;
    }

    public bool IsAnswered { get; private set; }

    public void Answer(bool result)
    {
        if (IsAnswered)
        {
            return;
        }
        IsAnswered = true;
        Action<bool>? callback = _callback;
        _callback = null;
        callback?.Invoke(result);
    }
}
