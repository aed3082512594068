namespace Ninefall.Tools.Playtest;

/// <summary>The pass rates a level is meant to have, from <paramref name="Low"/> to <paramref name="High"/>, both within 0 to 1.</summary>
internal readonly record struct TargetBand(double Low, double High)
{
    public bool Holds(double rate) => rate >= Low && rate <= High;
}
