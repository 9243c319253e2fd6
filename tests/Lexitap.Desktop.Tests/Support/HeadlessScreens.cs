using Lexitap.Engine.Hosting;
using Lexitap.Game.Content;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes;
using Lexitap.Game.Scenes.Level;
using Lexitap.Game.Shell;

namespace Lexitap.Desktop.Tests.Support;

/// <summary>The game's screens under the headless host, for tests that build frames as the window does.</summary>
internal static class HeadlessScreens
{
    /// <summary>The English level list of the shipped content, English chosen.</summary>
    public static HeadlessHost EnglishMenu(HeadlessOptions options)
    {
        string content = Path.Combine(DesktopProcess.RepositoryRoot()!, "content");
        var host = new HeadlessHost(GameScenes.Create(LevelCatalog.Load(content), GameSettings.Default), options);
        host.Store.Write(SaveKeys.ENG, 1);
        host.Load(SceneNumbers.EnglishMenu);
        return host;
    }

    /// <summary>An English level 1 of these answers, each with a picture of its own ("p0", "p1", …).</summary>
    public static HeadlessHost Level(HeadlessOptions options, params string[] answers)
    {
        var host = new HeadlessHost(options: options);
        var level = new PackLevel(Alphabet.English, 1, answers.Select((a, i) => new PackPuzzle(a, "p" + i, null)).ToList());
        host.Store.Write(SaveKeys.ENG, 1);
        host.Load(world => LevelScene.Build(world, level, endOfGame: false), 10);
        return host;
    }
}
