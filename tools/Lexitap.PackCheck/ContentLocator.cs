namespace Lexitap.PackCheck;

/// <summary>Finds the game's content folder from wherever the tool is started inside the repository.</summary>
internal static class ContentLocator
{
    public static string? Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "packs")))
            {
                return content;
            }
        }

        return null;
    }
}
