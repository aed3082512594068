using System;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace Ninefall.EndToEnd;

/// <summary>
/// What a person needs to see why an end-to-end test failed (screenshots, the game's output),
/// gathered while the test runs and written beside the test assembly only when it fails.
/// </summary>
internal sealed class FailureEvidence
{
    private readonly string _testName;
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public FailureEvidence(string testName)
    {
        _testName = testName;
    }

    public void Keep(string fileName, byte[] content) => _files[fileName] = content;

    public void Keep(string fileName, string text) => Keep(fileName, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes what was kept and returns the folder.</summary>
    public string Save()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "e2e-failures", _testName);
        Directory.CreateDirectory(folder);
        foreach (KeyValuePair<string, byte[]> file in _files)
        {
            File.WriteAllBytes(Path.Combine(folder, file.Key), file.Value);
        }

        return folder;
    }
}
