namespace Varok.Desktop.Machine;

/// <summary>The game's folders. It locks the data folder, so that two copies never overwrite each other's save.</summary>
internal sealed class DesktopStorage : IStorage, IDisposable
{
    private const string LockFileName = "varok.lock";

    // What opening a locked file fails with.
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);

    /// <summary>The system lets go of the lock when the process ends, however it ends; the file itself means nothing.</summary>
    private readonly FileStream lockFile;

    /// <exception cref="HostException">The folder is in use, or is new and cannot be written.</exception>
    public DesktopStorage(string dataFolder)
    {
        try
        {
            DataFolder = Directory.CreateDirectory(dataFolder).FullName;

            // For reading, so that a profile on a disk that has turned read-only can still be played.
            lockFile = File.Open(Path.Combine(DataFolder, LockFileName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException failure) when (failure.HResult is LinuxWouldBlock or MacWouldBlock or WindowsSharingViolation)
        {
            throw new HostException($"Varok is already running on {dataFolder}. Close that copy, or choose another --data-dir.");
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
            throw new HostException($"Cannot use {dataFolder} as the data folder: {failure.Message}");
        }
    }

    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Varok");

    public string DataFolder { get; }

    public string ContentFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public void Dispose() => lockFile.Dispose();
}
