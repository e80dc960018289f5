namespace Varok.Engine.Platform;

/// <summary>Writes files so that a crash or a full disk leaves either the old content or the new, never a part of it.</summary>
public static class AtomicFile
{
    /// <summary>Replaces the file's content with the text, as UTF-8 without a byte-order mark.</summary>
    public static void WriteText(string path, string text)
    {
        // Beside the target, since a rename is atomic only within one file system.
        var draft = Path.Combine(Path.GetDirectoryName(path) ?? "", $".{Path.GetFileName(path)}.tmp");
        var file = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            using (file)
            {
                file.Write(System.Text.Encoding.UTF8.GetBytes(text));
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>Whether the disk refused (full, read-only, forbidden), as opposed to the program being at fault.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
