/*
 * Gives each test its own content root under the temp folder, filled through Write and deleted
 * with everything in it on Dispose.
 */
using Lexitap.Game.Content;

namespace Lexitap.Game.Tests.Content;

/// <summary>A throwaway content folder: packs/&lt;lang&gt;/ and a pictures/ folder holding pic0.png to pic4.png.</summary>
public sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        Dir = Path.Combine(Path.GetTempPath(), "lexitap-packs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Pictures);
        // Good packs name pictures pic0 to pic4 in turn. The files are empty, which is enough for
        // a check that only looks for the name.
        for (int i = 0; i < 5; i++)
        {
            File.WriteAllBytes(Path.Combine(Pictures, $"pic{i}.png"), []);
        }
    }

    public string Dir { get; }

    public string Pictures => PackFolder.PicturesDir(Dir);

    /// <summary>
    /// Returns the full path, which tests compare with the file named in a problem.
    /// </summary>
    public string Write(Alphabet language, string fileName, byte[] bytes)
    {
        var dir = PackFolder.PacksDir(Dir, language);
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, fileName);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public string Write(Alphabet language, int level, PackText pack) => Write(language, PackFolder.PackFileName(level), pack.Bytes());

    public void Dispose() => Directory.Delete(Dir, recursive: true);
}
