using System.Text;
using System.Text.Json;

namespace Lexitap.Game.Shell;

/// <summary>
/// Writes one top-level value into lexitap.json and nothing else: the value is replaced where it stands (or added
/// before the closing brace), so every other byte the player wrote (values, comments, layout) stays as it was. A
/// file that cannot be read as settings is never written.
/// </summary>
internal static class SettingsValueWriter
{
    private static readonly JsonReaderOptions Reading = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// The file's text with <paramref name="name"/> set to <paramref name="value"/> (JSON as written), or null when the text is no settings object.
    /// The name is matched as the reader matches it, whatever its case, so that the file never holds it twice.
    /// </summary>
    public static string? WithValue(string text, string name, string value)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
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
                    return Insert(bytes, (int)reader.TokenStartIndex, name, value);
                }
                if (reader.TokenType == JsonTokenType.PropertyName && reader.CurrentDepth == 1
                    && string.Equals(reader.GetString(), name, StringComparison.OrdinalIgnoreCase))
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

    private static string Insert(byte[] bytes, int closingBrace, string name, string value)
    {
        string before = Encoding.UTF8.GetString(bytes, 0, closingBrace).TrimEnd();
        string after = Encoding.UTF8.GetString(bytes, closingBrace, bytes.Length - closingBrace);
        // an empty object, or one whose last value already has a trailing comma, takes no comma of ours
        string comma = before.EndsWith('{') || before.EndsWith(',') ? "" : ",";
        return before + comma + "\n  " + JsonSerializer.Serialize(name) + ": " + value + "\n" + after;
    }
}
