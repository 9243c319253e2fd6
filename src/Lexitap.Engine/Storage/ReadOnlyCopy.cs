namespace Lexitap.Engine.Storage;

/// <summary>
/// A save file read where it cannot be opened: in a folder that cannot be written, SQLite cannot make the index
/// that reading its log needs. A copy of the file and its log in the system's temporary folder reads the same
/// values, and is removed at once; the original is never touched.
/// </summary>
internal static class ReadOnlyCopy
{
    /// <summary>Runs <paramref name="inspect"/> on a copy; false when no copy could be made.</summary>
    public static bool TryInspect(string path, Action<string> inspect)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lexitap-read-" + Guid.NewGuid().ToString("N"));
        try
        {
            string copy = Path.Combine(folder, Path.GetFileName(path));
            try
            {
                Directory.CreateDirectory(folder);
                File.Copy(path, copy);
                if (File.Exists(path + "-wal"))
                {
                    File.Copy(path + "-wal", copy + "-wal");
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
            inspect(copy);
            return true;
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // a copy left in the temporary folder harms nothing
            }
        }
    }
}
