/*
 * Checks the way from a text to an opened page or document. UrlPolicy.TryAccept turns the text
 * into a Uri or a reason for refusing it, and LaunchFor turns an accepted Uri into the process to
 * start on each system. SystemUrlOpener joins them: it logs a refusal, and when a launch fails it
 * also tells the player. Its launcher can be replaced, so these tests open no browser.
 */
using Lexitap.Desktop.Logging;
using Lexitap.Desktop.Platform;

namespace Lexitap.Desktop.Tests.Platform;

public class UrlPolicyTests
{
    /// <summary>
    /// What is opened is the parsed form: outer spaces go, scheme and host become lower case, a
    /// missing path becomes "/", and the path "/Dev" keeps its capital.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/app?id=lexitap", "https://example.com/app?id=lexitap")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("  HTTPS://Example.COM/Dev  ", "https://example.com/Dev")]
    public void Web_addresses_are_accepted(string text, string opened)
    {
        Assert.True(UrlPolicy.TryAccept(text, out var uri, out _));
        Assert.Equal(opened, uri.AbsoluteUri);
    }

    /// <summary>
    /// Covers texts with no scheme, schemes other than http and https, and https addresses whose
    /// host starts with a dash, which is not a valid host name.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("example.com")]
    [InlineData("/etc/passwd")]
    [InlineData("--help")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:text/html,<b>hi</b>")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("market://details?id=lexitap")]
    [InlineData("smb://server/share")]
    [InlineData("https://-oProxyCommand=calc")]
    [InlineData("https://-oProxyCommand=%2Fbin%2Fsh/")]
    public void Anything_else_is_refused_with_a_reason(string? text)
    {
        Assert.False(UrlPolicy.TryAccept(text, out var uri, out string reason));
        Assert.Null(uri);
        Assert.NotEmpty(reason);
    }

    [Theory]
    [InlineData("https://-oProxyCommand=calc", "its host is not a valid host name")]
    [InlineData("ftp://example.com/file", "only http and https addresses are opened")]
    public void The_reason_says_what_is_wrong_with_the_address(string text, string reason)
    {
        Assert.False(UrlPolicy.TryAccept(text, out _, out string given));
        Assert.Equal(reason, given);
    }

    [Fact]
    public void On_linux_and_macos_the_address_is_one_argument_of_the_opener_without_a_shell()
    {
        // AbsoluteUri writes the spaces as %20 and keeps the semicolon. As a single ArgumentList
        // entry with no shell in between, the address is not split at either.
        var uri = new Uri("https://example.com/a b;rm -rf ~");

        var linux = UrlPolicy.LaunchFor(uri, isWindows: false, isMacOs: false);
        var mac = UrlPolicy.LaunchFor(uri, isWindows: false, isMacOs: true);

        Assert.Equal("xdg-open", linux.FileName);
        Assert.Equal("open", mac.FileName);
        foreach (var start in new[] { linux, mac })
        {
            Assert.False(start.UseShellExecute);
            Assert.Equal([uri.AbsoluteUri], start.ArgumentList);
            // Arguments must stay empty, because Process.Start throws when both it and
            // ArgumentList are filled.
            Assert.Empty(start.Arguments);
        }
    }

    [Fact]
    public void On_windows_the_checked_address_goes_to_the_shell_as_it_is()
    {
        var uri = new Uri("https://example.com/dev");

        var start = UrlPolicy.LaunchFor(uri, isWindows: true, isMacOs: false);

        // The shell picks the program for an address given as the file name, so no browser has to
        // be named.
        Assert.True(start.UseShellExecute);
        Assert.Equal(uri.AbsoluteUri, start.FileName);
    }

    [Fact]
    public void A_text_document_inside_the_games_folder_is_accepted_and_nothing_else_on_disk()
    {
        var game = Directory.CreateTempSubdirectory("lexitap-game-");
        try
        {
            Directory.CreateDirectory(Path.Combine(game.FullName, "content"));
            var credits = Path.Combine(game.FullName, "content", "CREDITS.md");
            File.WriteAllText(credits, "# Credits");
            File.WriteAllText(Path.Combine(game.FullName, "lexitap.sh"), "#!/bin/sh");
            // This neighbour's path begins with the game folder's whole path, so a bare prefix
            // comparison would take it for a file inside.
            File.WriteAllText(game.FullName + "-other.txt", "next door");
            string Address(string path) => new Uri(path).AbsoluteUri;

            Assert.True(UrlPolicy.TryAccept(Address(credits), out var uri, out _, game.FullName));
            Assert.Equal(credits, uri.LocalPath);
            Assert.Equal([uri.AbsoluteUri], UrlPolicy.LaunchFor(uri, isWindows: false, isMacOs: false).ArgumentList);
            // On Windows a document is launched by its local path, not by its file address.
            Assert.Equal(credits, UrlPolicy.LaunchFor(uri, isWindows: true, isMacOs: false).FileName);

            // Each case breaks one rule: wrong kind of file, missing file, outside the folder, or
            // another machine. Uri folds the ".." parts, so the fourth address comes out equal to
            // the third.
            foreach (var (refused, reason) in new[]
            {
                (Address(Path.Combine(game.FullName, "lexitap.sh")), "text documents"),
                (Address(Path.Combine(game.FullName, "content", "MISSING.md")), "missing"),
                (Address(game.FullName + "-other.txt"), "outside the game's folder"),
                (Address(Path.Combine(game.FullName, "content", "..", "..", Path.GetFileName(game.FullName) + "-other.txt")), "outside the game's folder"),
                ("file:///etc/passwd", "outside the game's folder"),
                ("file://server/share/CREDITS.md", "no other machine"),
            })
            {
                Assert.False(UrlPolicy.TryAccept(refused, out var none, out string why, game.FullName), refused);
                Assert.Null(none);
                Assert.Contains(reason, why);
            }

            Assert.False(UrlPolicy.TryAccept(Address(credits), out _, out _), "without the game's folder no file is opened");
        }
        finally
        {
            // The neighbour lies beside the game's folder, so the recursive delete would leave it
            // behind.
            File.Delete(game.FullName + "-other.txt");
            game.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_refused_address_is_logged_and_nothing_is_launched()
    {
        var text = new StringWriter();
        var said = new List<string>();
        var opener = new SystemUrlOpener(HostLog.To(text), said.Add);

        opener.Open("file:///etc/passwd");

        Assert.Contains("refused to open a web address", text.ToString());
        Assert.Contains("file", text.ToString());
        // A refusal goes to the log only; nothing is said on screen.
        Assert.Empty(said);
    }

    /// <summary>
    /// The first starts and ends with a failing exit code, the second cannot be started at all;
    /// both must lead to the same message.
    /// </summary>
    public static TheoryData<string> FailingLaunchers => new() { "false", "/no/such/launcher" };

    [Theory]
    [MemberData(nameof(FailingLaunchers))]
    public async Task A_page_that_no_browser_opens_is_said_on_screen_with_the_address_in_the_log(string launcher)
    {
        var text = new StringWriter();
        var said = new List<string>();
        var opener = new SystemUrlOpener(HostLog.To(text), said.Add, uri => new System.Diagnostics.ProcessStartInfo(launcher, uri.AbsoluteUri));

        opener.Open("https://example.com/dev?id=7");
        // Open does not wait for the launcher to end, so the outcome can be read only after
        // Watching has completed.
        await opener.Watching.WaitAsync(TimeSpan.FromSeconds(30));

        // The player sees only the host, while the log keeps the full address with its query.
        Assert.Equal(["No web browser could open example.com. The address is in lexitap.log."], said);
        Assert.Contains("could not open https://example.com/dev?id=7 in a browser", text.ToString());
    }

    [Fact]
    public async Task A_launcher_that_ends_well_says_nothing()
    {
        var said = new List<string>();
        // The command "true" exits with 0, which counts as opened.
        var opener = new SystemUrlOpener(HostLog.To(TextWriter.Null), said.Add, uri => new System.Diagnostics.ProcessStartInfo("true"));

        opener.Open("https://example.com/");
        await opener.Watching.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Empty(said);
    }
}
