using System.Runtime;
using Ninefall.Desktop.Storage;

namespace Ninefall.Desktop.Host;

/// <summary>
/// The runtime's record of the methods start-up compiles, kept in the data folder: from the second
/// start on, the runtime compiles them on other cores ahead of the main thread. What ReadyToRun
/// cannot hold (generic code over our own types, the native-call stubs) is then mostly ready when
/// the main thread reaches it. A folder it cannot write to only means no record. The runtime follows
/// a link in the record's place, so one found there is removed first and the record begun anew.
/// </summary>
internal static class JitProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>Starts playing back the record, if there is one, and recording this start's.</summary>
    public static void Start(DataFolder folder)
    {
        string record = folder.PathOf(FileName);
        if (NoFollowFile.IsLink(record))
        {
            AtomicFile.TryDelete(record);
            if (NoFollowFile.IsLink(record))
            {
                return;
            }
        }

        ProfileOptimization.SetProfileRoot(folder.Path);
        ProfileOptimization.StartProfile(FileName);
    }
}
