namespace Lexitap.Sounds;

public static class RepositoryFolder
{
    /// <summary>The nearest folder at or above <paramref name="start"/> that holds Lexitap.sln, or null.</summary>
    public static string? Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Lexitap.sln")))
            {
                return dir.FullName;
            }
        }
        return null;
    }
}
