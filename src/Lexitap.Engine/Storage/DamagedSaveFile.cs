using System.Globalization;

namespace Lexitap.Engine.Storage;

/// <summary>Moves a save file that cannot be read out of the way, so nothing in it is lost and a fresh one can start.</summary>
internal static class DamagedSaveFile
{
    private static readonly string[] SideFiles = ["-wal", "-shm"];

    /// <summary>
    /// Renames the file and its log files to "&lt;name&gt;.damaged-yyyyMMdd-HHmmss", adding "-2", "-3"... when that
    /// name is taken by an earlier one, and returns the new path of the file.
    /// </summary>
    public static string MoveAside(string path, DateTimeOffset now)
    {
        string stamped = path + ".damaged-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = stamped;
        for (int n = 2; IsTaken(target); n++)
        {
            target = stamped + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        File.Move(path, target, overwrite: false);
        foreach (var side in SideFiles)
        {
            if (File.Exists(path + side))
            {
                File.Move(path + side, target + side, overwrite: false);
            }
        }
        return target;
    }

    private static bool IsTaken(string target) =>
        Path.Exists(target) || SideFiles.Any(side => Path.Exists(target + side));
}
