namespace Platform;

/// <summary>Where debug log lines go. Only development builds write any.</summary>
public interface ILogSink
{
    void Info(string line);
    void Error(string line);
}
