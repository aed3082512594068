namespace Platform;

/// <summary>Ends the application in an orderly way (the quit hooks run).</summary>
public interface IQuitService
{
    void Quit();
}
