namespace Lexitap.Architecture.Tests;

/// <summary>
/// The README's Layout section, sentence for sentence and in its order: each folder and what it may use. A change
/// of the layout changes both, so that the README stays what the code is.
/// </summary>
public static class Layout
{
    public static readonly IReadOnlyList<LayoutRule> Rules = new[]
    {
        // src/Lexitap.Engine
        "Engine/Scene uses Engine/Ads Engine/Geometry Engine/Input Engine/Platform Engine/Routines",
        "Engine/Ui uses Engine/Scene Engine/Geometry Engine/Input Engine/Platform Engine/Routines",
        "Engine/Routines uses nothing",
        "Engine/Geometry uses nothing",
        "Engine/Input uses Engine/Geometry",
        "Engine/Storage uses Engine/Platform",
        "Engine/Ads uses Engine/Geometry Engine/Input Engine/Platform Engine/Routines",
        "Engine/Platform uses Engine/Geometry Engine/Input",
        "Engine/Hosting uses Engine/*",

        // src/Lexitap.Game
        "Game uses Engine/* Game/*",
        "Game/Core uses Engine/*",
        "Game/Content uses Engine/* Game/Core",
        "Game/Looks uses Engine/Scene Engine/Ui",
        "Game/Puzzle Game/Hints Game/Score Game/Levels Game/Ads Game/Shell Game/Progress uses Engine/* Game/Core Game/Content Game/Looks",
        "Game/Scenes uses Engine/* Game/*",

        // src/Lexitap.Desktop
        "Desktop uses raylib Engine/* Game/* Desktop/*",
        "Desktop/Cli uses Game/Core Game/Looks",
        "Desktop/Logging uses nothing",
        "Desktop/Progress uses Desktop/Cli Desktop/Logging Desktop/Platform Engine/Platform Engine/Storage Game/Content Game/Progress",
        "Desktop/Packs uses raylib Desktop/Cli Desktop/Logging Desktop/Platform Engine/Platform Game/Content",
        "Desktop/Drawing uses raylib Desktop/Logging Engine/* Game/Content Game/Looks Game/Puzzle",
        "Desktop/Input uses raylib Engine/Input Engine/Scene",
        "Desktop/Platform uses raylib Desktop/Drawing Desktop/Logging Engine/Platform Game/Shell",
        "Desktop/Diagnostics uses Desktop/Drawing Desktop/Logging Engine/Geometry Engine/Platform Engine/Scene Engine/Ui",
    }.Select(LayoutRule.Parse).ToArray();

    /// <summary>The one rule that names <paramref name="folder"/>.</summary>
    public static LayoutRule For(Place folder) => Rules.Single(rule => rule.Folders.Contains(folder));
}
