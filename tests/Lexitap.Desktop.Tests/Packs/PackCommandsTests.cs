/*
 * Starts the game's executable as a child process for each command, on a pack that PlayerPack
 * writes to disk. Results and the list of problems are read from standard output, a refused
 * install from standard error. Nothing is shared between runs but the folders, so install, repeat
 * and remove must run in that order on one data folder.
 */
using Lexitap.Desktop.Tests.Support;
using Lexitap.Game.Tests.Content.Packs;

namespace Lexitap.Desktop.Tests.Packs;

/// <summary>The pack commands as an author runs them: the real executable, its exit code and what it prints.</summary>
public sealed class PackCommandsTests
{
    [Fact]
    public void Check_pack_exits_0_for_a_good_pack_and_1_with_every_problem_for_a_bad_one()
    {
        using var pack = new PlayerPack();

        var good = DesktopProcess.Run(DesktopProcess.Game("--check-pack", pack.Folder));
        Assert.Equal(0, good.ExitCode);
        Assert.Equal("Pack 'My words' (mine, version 1): 1 level, 12 words in English; it passes every check.\n", good.StandardOutput);

        pack.Rows[0] = "C\u0410T\tleaf";
        // "TREE", a tab, "leaf" and a tab fill columns 1 to 10, so the clue begins at column 11,
        // where the problem is reported.
        pack.Rows[3] = "TREE\tleaf\ta tree in the park";
        // The changed rows reach the disk only with this call.
        pack.Write();
        var bad = DesktopProcess.Run(DesktopProcess.Game("--check-pack", pack.Folder));
        Assert.Equal(1, bad.ExitCode);
        Assert.Equal(
            [
                "pack 'mine', level-01.tsv, line 2, column 2: 'А' (U+0410) in 'CАT' is not a letter of the English table",
                "pack 'mine', level-01.tsv, line 5, column 11: the clue 'a tree in the park' gives the answer 'TREE' away; say it another way",
                "Pack 'mine': 2 problems.",
            ],
            bad.StandardOutput.TrimEnd('\n').Split('\n'));
    }

    [Fact]
    public void Install_pack_puts_the_pack_in_the_data_folder_and_remove_pack_takes_it_away()
    {
        using var pack = new PlayerPack();
        string data = Path.Combine(pack.Root, "data");

        var installed = DesktopProcess.Run(DesktopProcess.Game("--data-dir", data, "--install-pack", pack.Folder));
        Assert.Equal(0, installed.ExitCode);
        Assert.Equal("Pack 'My words' (mine, version 1) installed: 1 level, 12 words in English.\n", installed.StandardOutput);
        Assert.True(File.Exists(Path.Combine(data, "packs", "mine", "level-01.tsv")));

        var again = DesktopProcess.Run(DesktopProcess.Game("--data-dir", data, "--install-pack", pack.Folder));
        Assert.Equal(1, again.ExitCode);
        Assert.StartsWith("lexitap: Pack 'mine' version 1 is installed", again.StandardError);

        var removed = DesktopProcess.Run(DesktopProcess.Game("--data-dir", data, "--remove-pack", "mine"));
        Assert.Equal(0, removed.ExitCode);
        Assert.False(Directory.Exists(Path.Combine(data, "packs", "mine")));
    }
}
