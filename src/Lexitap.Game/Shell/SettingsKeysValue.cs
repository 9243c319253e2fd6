using Lexitap.Engine.Input;
using Lexitap.Game.Core;

namespace Lexitap.Game.Shell;

/// <summary>The player's keys as lexitap.json holds them: one object of action names and key names, every action in the Controls table's order.</summary>
internal static class SettingsKeysValue
{
    public static string Of(IReadOnlyDictionary<GameAction, Key?> keys) =>
        "{ " + string.Join(", ", KeyBindings.Names.Select(n => $"\"{n.Name}\": \"{KeyBindings.KeyName(keys.GetValueOrDefault(n.Action))}\"")) + " }";
}
