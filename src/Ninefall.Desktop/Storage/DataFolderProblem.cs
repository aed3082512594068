namespace Ninefall.Desktop.Storage;

/// <summary>Why the data folder cannot keep the player's data: the folder meant (null when none could be chosen) and the reason in plain words.</summary>
public sealed record DataFolderProblem(string? FolderPath, string Reason);
