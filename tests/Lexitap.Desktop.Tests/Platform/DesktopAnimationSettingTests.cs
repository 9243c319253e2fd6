/*
 * Checks how a desktop tool's answer is read as allowing animations or not, and that a tool giving
 * no usable answer yields null within the time allowed.
 */
using Lexitap.Desktop.Platform;
using Lexitap.Desktop.Tests.Support;

namespace Lexitap.Desktop.Tests.Platform;

public sealed class DesktopAnimationSettingTests
{
    /// <summary>
    /// The two settings run opposite ways: GNOME's "false" and reduce motion's "1" both turn
    /// animations off. An empty or missing answer leaves them on.
    /// </summary>
    [Theory]
    [InlineData("false\n", true, false)]
    [InlineData("true\n", true, true)]
    [InlineData("", true, true)]
    [InlineData(null, true, true)]
    [InlineData("1\n", false, false)]
    [InlineData("0\n", false, true)]
    [InlineData(null, false, true)]
    public void Only_a_clear_no_turns_the_desktops_animations_off(string? answer, bool gnome, bool allows) =>
        Assert.Equal(allows, gnome ? DesktopAnimationSetting.GnomeAllows(answer) : DesktopAnimationSetting.ReduceMotionAllows(answer));

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task A_tool_that_answers_is_heard_and_one_that_is_missing_fails_or_hangs_is_not_waited_for()
    {
        using var folder = new TempFolder();
        string Script(string name, string body)
        {
            string path = folder[name];
            File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
            // Without the execute bit the script could not be started, and each case would look
            // like a missing tool.
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            return path;
        }
        var patience = TimeSpan.FromMilliseconds(300);

        Assert.Equal("false\n", DesktopAnimationSetting.Ask(Script("answers", "echo false"), ["get", "x"], patience));
        Assert.Null(DesktopAnimationSetting.Ask(folder["missing"], [], patience));
        // The script prints a usable "false" before it fails, so the exit code must outweigh the
        // output.
        Assert.Null(DesktopAnimationSetting.Ask(Script("fails", "echo false; exit 1"), [], patience));
        // Asked on another thread, so that an Ask that never returned would fail the test at the
        // ten-second limit instead of blocking it.
        var hangs = Task.Run(() => DesktopAnimationSetting.Ask(Script("hangs", "sleep 30"), [], patience));
        // given up within its patience, far sooner than the tool would end
        Assert.Null(await hangs.WaitAsync(TimeSpan.FromSeconds(10)));
    }
}
