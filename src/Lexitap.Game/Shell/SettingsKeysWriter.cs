using System.Text;
using System.Text.Json;
using Lexitap.Engine.Input;
using Lexitap.Game.Core;

namespace Lexitap.Game.Shell;

/// <summary>
/// Writes the player's keys into lexitap.json and nothing else, as the window's place is written: the "keys" value
/// is replaced where it stands (or added before the closing brace), so every other byte the player wrote (values,
/// comments, layout) stays as it was. A file that cannot be read as settings is never written.
/// </summary>
internal static class SettingsKeysWriter
{
    private const string Name = "keys";

    private static readonly JsonReaderOptions Reading = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The file's text with the keys in it, or null when the text is no settings object.</summary>
    public static string? WithKeys(string text, IReadOnlyDictionary<GameAction, Key?> keys)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        string value = Value(keys);
        try
        {
            var reader = new Utf8JsonReader(bytes, Reading);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return null;
            }
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.EndObject && reader.CurrentDepth == 0)
                {
                    return Insert(bytes, (int)reader.TokenStartIndex, value);
                }
                if (reader.TokenType == JsonTokenType.PropertyName && reader.CurrentDepth == 1 && reader.ValueTextEquals(Name))
                {
                    reader.Read();
                    int start = (int)reader.TokenStartIndex;
                    reader.Skip();
                    int end = (int)reader.BytesConsumed;
                    return Encoding.UTF8.GetString(bytes, 0, start) + value + Encoding.UTF8.GetString(bytes, end, bytes.Length - end);
                }
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                {
                    reader.Skip();
                }
            }
        }
        catch (JsonException)
        {
            return null;
        }
        return null;
    }

    private static string Insert(byte[] bytes, int closingBrace, string value)
    {
        string before = Encoding.UTF8.GetString(bytes, 0, closingBrace).TrimEnd();
        string after = Encoding.UTF8.GetString(bytes, closingBrace, bytes.Length - closingBrace);
        // an empty object, or one whose last value already has a trailing comma, takes no comma of ours
        string comma = before.EndsWith('{') || before.EndsWith(',') ? "" : ",";
        return before + comma + "\n  \"" + Name + "\": " + value + "\n" + after;
    }

    private static string Value(IReadOnlyDictionary<GameAction, Key?> keys) =>
        "{ " + string.Join(", ", KeyBindings.Names.Select(n => $"\"{n.Name}\": \"{KeyBindings.KeyName(keys.GetValueOrDefault(n.Action))}\"")) + " }";
}
