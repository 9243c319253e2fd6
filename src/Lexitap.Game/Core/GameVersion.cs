using System.Reflection;

namespace Lexitap.Game.Core;

/// <summary>The game's version as players see it, read from the assembly (set once, as <c>Version</c> in Directory.Build.props).</summary>
public static class GameVersion
{
    /// <summary>The version, e.g. "1.0.0"; "0.0.0" only for an assembly built without one.</summary>
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3)
        ?? "0.0.0";
}
