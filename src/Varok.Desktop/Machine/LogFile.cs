using System.Text;

namespace Varok.Desktop.Machine;

/// <summary>The log on disk. A full file takes the place of the older one, so the two never pass twice the limit.</summary>
internal sealed class LogFile(string folder, int limitBytes = 512 * 1024) : IDisposable
{
    private readonly string path = Path.Combine(folder, "varok.log");
    private readonly string olderPath = Path.Combine(folder, "varok.old.log");
    private readonly Lock gate = new();
    private FileStream? file;

    public void Append(string entry)
    {
        var bytes = Encoding.UTF8.GetBytes(entry + Environment.NewLine);
        lock (gate)
        {
            try
            {
                file ??= Open();
                if (file.Position + bytes.Length > limitBytes)
                {
                    Dispose();
                    File.Move(path, olderPath, overwrite: true);
                    file = Open();
                }

                file.Write(bytes, 0, Math.Min(bytes.Length, limitBytes));
            }
            catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
            {
                // A full disk must not end the game, and the entry has gone to standard error anyway.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    /// <summary>Unbuffered, so that the last entries before a crash are there.</summary>
    private FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
}
