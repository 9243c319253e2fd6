using System.Xml.Linq;
using Lexitap.Engine.Ui;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Scenes;

/// <summary>The info panel of every menu ends with the version written in the project file, nothing appended.</summary>
public sealed class VersionLineTests
{
    [Theory]
    [InlineData("ru/info panel")]
    [InlineData("en/info panel")]
    [InlineData("tr/info panel")]
    public void The_info_panel_shows_the_version_of_the_project_file(string screen)
    {
        string version = XDocument.Load(Path.Combine(RepoPaths.Root, "Directory.Build.props")).Descendants("Version").Single().Value;
        using var host = ScreenWalk.Open(screen);

        var shown = host.World.Roots
            .SelectMany(root => root.GetComponentsInChildren<TextLabel>())
            .Select(label => label.Text)
            .ToList();

        Assert.Contains($"Lexitap {version}", shown);
    }
}
