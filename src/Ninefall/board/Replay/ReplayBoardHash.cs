/// <summary>A short hash of the board as its notation shows it, the colours in play included.</summary>
public static class ReplayBoardHash
{
    public static string Of(PuzzleGame game)
    {
        System.ArgumentNullException.ThrowIfNull(game);
        uint hash = 2166136261;
        foreach (string row in BoardText.Write(game))
        {
            foreach (char c in row)
            {
                hash = (hash ^ c) * 16777619;
            }
            hash = (hash ^ '/') * 16777619;
        }
        return hash.ToString("x8", System.Globalization.CultureInfo.InvariantCulture);
    }
}
