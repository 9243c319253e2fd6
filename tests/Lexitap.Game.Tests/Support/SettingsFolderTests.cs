using Lexitap.Game.Shell;

namespace Lexitap.Game.Tests.Support;

/// <summary>Tests of lexitap.json, each in a fresh temporary folder of its own, removed after it.</summary>
public abstract class SettingsFolderTests : IDisposable
{
    protected readonly string folder = Path.Combine(Path.GetTempPath(), "lexitap-settings-" + Guid.NewGuid().ToString("N"));

    protected string FilePath => Path.Combine(folder, SettingsFile.FileName);

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
        GC.SuppressFinalize(this);
    }

    /// <summary>Writes the file as a player would, and gives back its bytes as written.</summary>
    protected byte[] Write(string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, text);
        return File.ReadAllBytes(FilePath);
    }
}
