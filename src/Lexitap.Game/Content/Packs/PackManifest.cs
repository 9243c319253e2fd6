using System.Text.Json;
using Lexitap.Engine.Platform;

namespace Lexitap.Game.Content.Packs;

/// <summary>
/// A player's pack's pack.json: its id (the folder it installs to and the start of its progress keys), the one
/// language its levels are in, the title the menu shows, its author and licence, its version (a whole number; an
/// install replaces a pack of the same id only with a higher one) and an optional description.
/// </summary>
public sealed record PackManifest(string Id, Alphabet Language, string Title, string Author, string Licence, int Version, string? Description)
{
    public const string FileName = "pack.json";

    /// <summary>Far more than a pack.json of the longest fields needs.</summary>
    public const int MaxBytes = 16 * 1024;

    public const int MaxTitle = 40;
    public const int MaxField = 80;
    public const int MaxDescription = 300;

    /// <summary>
    /// Reads and checks a pack.json from its bytes; every problem is named with its line and column (or line 0 for
    /// the file as a whole), so the author sees all that needs mending in one run.
    /// </summary>
    public static (PackManifest? Manifest, IReadOnlyList<PackProblem> Problems) Read(string file, ReadOnlySpan<byte> bytes)
    {
        var problems = new List<PackProblem>();
        void Problem(string what, int line = 0, int column = 0) => problems.Add(new PackProblem(file, line, what, column));

        if (bytes.Length > MaxBytes)
        {
            Problem($"{bytes.Length} bytes; a pack.json holds at most {MaxBytes}");
            return (null, problems);
        }
        if (bytes.StartsWith((byte[])[0xEF, 0xBB, 0xBF]))
        {
            bytes = bytes[3..];
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes.ToArray(), new JsonDocumentOptions { AllowTrailingCommas = false, MaxDepth = 4 });
        }
        catch (JsonException e)
        {
            Problem($"not JSON: {FirstSentence(e.Message)}", (int)(e.LineNumber ?? 0) + 1, (int)(e.BytePositionInLine ?? 0) + 1);
            return (null, problems);
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Problem("not a JSON object: write { \"id\": ..., \"language\": ..., ... }", 1, 1);
                return (null, problems);
            }

            string? Text(string name, int max, bool required = true)
            {
                if (!root.TryGetProperty(name, out var value))
                {
                    if (required)
                    {
                        Problem($"no \"{name}\"");
                    }
                    return null;
                }
                if (value.ValueKind != JsonValueKind.String)
                {
                    Problem($"\"{name}\" is not a text in quotes");
                    return null;
                }
                var text = value.GetString()!.Trim();
                if (text.Length == 0 || text.Length > max || text.Any(char.IsControl))
                {
                    Problem($"\"{name}\" '{OutsideText.Quote(text)}' has {text.Length} characters; it has 1 to {max}, on one line");
                    return null;
                }
                return text;
            }

            string? id = Text("id", ContentSource.MaxIdLength);
            if (id is not null && !ContentSource.IsPackId(id))
            {
                Problem($"\"id\" '{OutsideText.Quote(id)}' is not a pack id: 1 to {ContentSource.MaxIdLength} small letters a to z, digits, '-' and '_', starting with a letter or a digit, and not '{ContentSource.ShippedId}'");
                id = null;
            }

            string? code = Text("language", 8);
            var language = code is null ? null : Alphabet.ForCode(code);
            if (code is not null && language is null)
            {
                Problem($"\"language\" '{OutsideText.Quote(code)}' is not a language of the game: write {string.Join(", ", Alphabet.All.Select(a => $"\"{a.Code}\" ({a.Name})"))}");
            }

            string? title = Text("title", MaxTitle);
            string? author = Text("author", MaxField);
            string? licence = Text("licence", MaxField);
            string? description = Text("description", MaxDescription, required: false);

            int? version = null;
            if (!root.TryGetProperty("version", out var versionValue))
            {
                Problem("no \"version\"");
            }
            else if (versionValue.ValueKind != JsonValueKind.Number || !versionValue.TryGetInt32(out int v) || v < 1)
            {
                Problem("\"version\" is not a whole number from 1: write 1 for the first, 2 for the next, ...");
            }
            else
            {
                version = v;
            }

            if (problems.Count > 0)
            {
                return (null, problems);
            }
            return (new PackManifest(id!, language!, title!, author!, licence!, version!.Value, description), problems);
        }
    }

    private static string FirstSentence(string message)
    {
        int end = message.IndexOf(". ", StringComparison.Ordinal);
        return (end < 0 ? message : message[..end]).TrimEnd('.');
    }
}
