/// <summary>
/// Where a recorded game's lines go as it is played. A sink that cannot write throws an
/// <see cref="System.IO.IOException"/> (or an access error); the recorder then gives recording up.
/// </summary>
public interface IReplaySink
{
    void WriteLine(string line);

    /// <summary>Makes every line written so far survive a kill of the game.</summary>
    void Flush();

    /// <summary>The game's replay is complete: nothing more is written to this sink.</summary>
    void Close();
}
