using System.Globalization;
using Lexitap.Engine.Storage;

/// <summary>
/// The second way of the writer, "copies": round after round, from state <first>, it replaces the whole save by state n (every key
/// holding n), backs it up, and every third round restores the newest backup over it, printing each step once
/// it is done, until it is killed. Whatever moment the kill comes, the save and every backup must each hold one
/// whole state.
/// </summary>
public static class CopyKillWriter
{
    public const int Keys = 300;

    private const int MaxRounds = 100_000;

    /// <param name="first">The first state's number: above every state of an earlier run, so that the backups' dates follow the states.</param>
    public static int Run(string folder, int first)
    {
        var backups = new BackupFolder(folder);
        var start = new DateTimeOffset(2027, 1, 1, 0, 0, 0, TimeSpan.Zero);
        for (int n = first; n < first + MaxRounds; n++)
        {
            SaveReplacement.ReplaceAll(folder, State(n));
            Say($"state {n}");
            backups.Make(start.AddSeconds(n));
            Say($"backup {n}");
            if (n % 3 == 0)
            {
                SaveReplacement.ReplaceAll(folder, SaveCopyFile.Read(backups.List()[0].Path));
                Say($"restored {n}");
            }
        }
        return 0;
    }

    /// <summary>State n: every key holds n.</summary>
    public static Dictionary<string, int> State(int n)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int k = 0; k < Keys; k++)
        {
            values["k" + k.ToString(CultureInfo.InvariantCulture)] = n;
        }
        values["n"] = n;
        return values;
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
