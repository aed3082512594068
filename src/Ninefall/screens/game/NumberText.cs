using System.Globalization;

/// <summary>
/// The text of a figure a screen shows, after an optional fixed prefix, made once per value: a
/// screen refreshes its figures more often than they change, and small figures come back again
/// and again (a combo's count, the rounds left). Values from 0 below the table's size are kept;
/// any other value keeps only the last text made.
/// </summary>
public sealed class NumberText
{
    private readonly string _prefix;
    private readonly string?[] _small;
    private int _lastValue;
    private string? _lastText;

    public NumberText(string prefix = "", int keptValues = 0)
    {
        _prefix = prefix;
        _small = new string?[System.Math.Max(0, keptValues)];
    }

    public string For(int value)
    {
        if (value >= 0 && value < _small.Length)
        {
            return _small[value] ??= Make(value);
        }
        if (_lastText is null || value != _lastValue)
        {
            _lastText = Make(value);
            _lastValue = value;
        }
        return _lastText;
    }

    private string Make(int value) => string.Create(CultureInfo.InvariantCulture, $"{_prefix}{value}");
}
