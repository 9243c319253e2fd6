using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Lexitap.Engine.Platform;

namespace Lexitap.Game.Shell;

/// <summary>
/// Reads lexitap.json from the data folder. A missing file is written with the defaults so the player can find
/// and edit it; a file that cannot be used gives the defaults and one message, and is left exactly as it is so
/// that nothing the player wrote is lost. Never throws.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "lexitap.json";

    /// <summary>The defaults take a few hundred bytes; a file past this is no settings file at all.</summary>
    public const long MaxBytes = 64 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    private static readonly JsonSerializerOptions ReadOptions = new()
    {
        // a null where an address belongs is as wrong as a number there
        RespectNullableAnnotations = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly JsonSerializerOptions WriteOptions = new()
    {
        WriteIndented = true,
        // keep '&' of the console address readable in a file meant for people
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static SettingsResult Load(string folder)
    {
        string path;
        try
        {
            path = Path.Combine(Path.GetFullPath(folder), FileName);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            return new SettingsResult(GameSettings.Default, $"The settings folder '{folder}' cannot be used ({OutsideText.Quote(e.Message.TrimEnd('.'))}); the game uses its default settings.");
        }
        return File.Exists(path) ? Read(path) : Create(path);
    }

    /// <summary>
    /// Keeps the window's placement in the folder's lexitap.json, changing nothing else in the file (a missing file
    /// is made with the defaults). A file that is damaged, too long or cannot be written is left as it is; the
    /// answer is then why, for the log, else null.
    /// </summary>
    public static string? SaveWindow(string folder, WindowPlacement placement) =>
        Save(folder, "The window's place", text => SettingsWindowWriter.WithWindow(text, placement), read => read.Window != null);

    /// <summary>
    /// Keeps one top-level value (<paramref name="value"/> as JSON, a choice of the settings panel) in the folder's
    /// lexitap.json as <see cref="SaveWindow"/> keeps the window's place: nothing else in the file changes, and a
    /// file the game could not read as it is stays as it is; the answer is then why, else null.
    /// </summary>
    public static string? SaveValue(string folder, string name, string value) =>
        Save(folder, $"The choice of {name}", text => SettingsValueWriter.WithValue(text, name, value), _ => true);

    private static string? Save(string folder, string what, Func<string, string?> write, Func<GameSettings, bool> holds, Func<string, bool>? mayWrite = null)
    {
        string path = Path.Combine(folder, FileName);
        string temporary = path + ".new";
        string unreadable = $"{what} was not kept: the settings file {path} cannot be read as settings, and is left as it is.";
        try
        {
            bool bom = false;
            string? text = JsonSerializer.Serialize(GameSettings.Default, WriteOptions) + Environment.NewLine;
            if (File.Exists(path))
            {
                // only a file the game could read as it is gets the value: one it refused stays as the player left it
                text = new FileInfo(path).Length <= MaxBytes ? Decode(File.ReadAllBytes(path), out bom, out _) : null;
                if (text == null || !ReadsBack(text, _ => true) || (mayWrite != null && !mayWrite(text)))
                {
                    return unreadable;
                }
            }
            if (write(text) is not { } written || !ReadsBack(written, holds))
            {
                return unreadable;
            }
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(temporary, [.. bom ? Utf8Bom : [], .. Encoding.UTF8.GetBytes(written)]);
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            TryDelete(temporary);
            return $"{what} was not kept in {path}: {OutsideText.Quote(e.Message)}";
        }
    }

    /// <summary>
    /// Keeps the player's keys in the folder's lexitap.json as <see cref="SaveWindow"/> keeps the window's place
    /// (nothing else in the file changes). A file whose keys the game refused is the player's to mend and is not
    /// written over; the answer is then why, for the log, else null.
    /// </summary>
    public static string? SaveKeys(string folder, IReadOnlyDictionary<Core.GameAction, Engine.Input.Key?> keys)
    {
        string path = Path.Combine(folder, FileName);
        return Save(folder, "The choice of keys", text => SettingsValueWriter.WithValue(text, "keys", SettingsKeysValue.Of(keys)), _ => true, text => !KeysRefused(path, text));
    }

    private static bool KeysRefused(string path, string text) =>
        JsonSerializer.Deserialize<GameSettings>(text, ReadOptions) is { } read && SettingsKeys.Check(path, text, read.Keys).Problem != null;

    private static bool ReadsBack(string text, Func<GameSettings, bool> holds)
    {
        try
        {
            return JsonSerializer.Deserialize<GameSettings>(text, ReadOptions) is { } read && holds(read);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static SettingsResult Create(string path)
    {
        string temporary = path + ".new";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(temporary, JsonSerializer.Serialize(GameSettings.Default, WriteOptions) + Environment.NewLine);
            // a file that appeared meanwhile is the player's: keep it
            File.Move(temporary, path, overwrite: false);
            return new SettingsResult(GameSettings.Default, null);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            TryDelete(temporary);
            return new SettingsResult(GameSettings.Default, $"The settings file {path} could not be created ({OutsideText.Quote(e.Message.TrimEnd('.'))}); the game uses its default settings.");
        }
    }

    private static SettingsResult Read(string path)
    {
        GameSettings? read;
        string text;
        try
        {
            // measured before a byte is read: a file of megabytes is refused without being loaded
            long length = new FileInfo(path).Length;
            if (length > MaxBytes)
            {
                return new SettingsResult(GameSettings.Default, SettingsProblem.TooLong(path, length));
            }
            var bytes = File.ReadAllBytes(path);
            if (Decode(bytes, out _, out var bad) is not { } decoded)
            {
                return new SettingsResult(GameSettings.Default, SettingsProblem.NotUtf8(path, bad.Line, bad.Column));
            }
            text = decoded;
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            return new SettingsResult(GameSettings.Default, $"The settings file {path} could not be read ({OutsideText.Quote(e.Message.TrimEnd('.'))}), so the game uses its default settings.");
        }
        try
        {
            read = JsonSerializer.Deserialize<GameSettings>(text, ReadOptions);
        }
        catch (JsonException e)
        {
            return new SettingsResult(GameSettings.Default, SettingsProblem.Unreadable(path, text, e));
        }
        return read == null ? new SettingsResult(GameSettings.Default, SettingsProblem.HoldsNull(path)) : CheckAddresses(path, text, read);
    }

    /// <summary>Each address that is not a web page is put back to its default; the rest of the file stands.</summary>
    private static SettingsResult CheckAddresses(string path, string text, GameSettings read)
    {
        var refused = new List<(string Name, string Address, string Where)>();
        var settings = read with
        {
            RatingPage = WebOrDefault("rating-page", read.RatingPage, GameSettings.Default.RatingPage, text, refused),
            DeveloperPage = WebOrDefault("developer-page", read.DeveloperPage, GameSettings.Default.DeveloperPage, text, refused),
            PaidEditionPage = WebOrDefault("paid-edition-page", read.PaidEditionPage, GameSettings.Default.PaidEditionPage, text, refused),
        };
        string? problem = refused.Count == 0 ? null : SettingsProblem.RefusedAddresses(path, refused);
        if (settings.Theme is { } theme && !Looks.Theme.ByName.ContainsKey(theme))
        {
            string unknown = SettingsProblem.UnknownTheme(path, theme, SettingsProblem.WhereValueOf(text, "theme"), Looks.Theme.ByName.Keys);
            problem = problem == null ? unknown : problem + " " + unknown;
            settings = settings with { Theme = null };
        }
        if (SettingsKeys.Check(path, text, settings.Keys) is { Problem: { } badKeys })
        {
            problem = problem == null ? badKeys : problem + " " + badKeys;
            settings = settings with { Keys = null };
        }
        if (settings.TextSize is int size && size is < Looks.LookChoices.SmallestText or > Looks.LookChoices.LargestText)
        {
            string refusedSize = SettingsProblem.TextSizeOutOfRange(path, size, SettingsProblem.WhereValueOf(text, "text-size"));
            problem = problem == null ? refusedSize : problem + " " + refusedSize;
            settings = settings with { TextSize = null };
        }
        if (settings.Motion is { } motion && !Looks.LookChoices.MotionByName.ContainsKey(motion))
        {
            string unknown = SettingsProblem.UnknownMotion(path, motion, SettingsProblem.WhereValueOf(text, "motion"), Looks.LookChoices.MotionByName.Keys);
            problem = problem == null ? unknown : problem + " " + unknown;
            settings = settings with { Motion = null };
        }
        return new SettingsResult(settings, problem);
    }

    private static string WebOrDefault(string name, string address, string fallback, string text, List<(string, string, string)> refused)
    {
        if (WebAddress.IsWeb(address))
        {
            return address;
        }
        refused.Add((name, address, SettingsProblem.WhereValueOf(text, name)));
        return fallback;
    }

    /// <summary>
    /// The file's text, read as UTF-8 with or without a byte-order mark; null when a byte is not UTF-8, with the
    /// line and column of the first such byte (a file read with its bad bytes replaced would be written back changed).
    /// </summary>
    private static string? Decode(byte[] bytes, out bool bom, out (int Line, int Column) bad)
    {
        bom = bytes.AsSpan().StartsWith(Utf8Bom);
        var body = bom ? bytes.AsSpan(Utf8Bom.Length) : bytes.AsSpan();
        bad = default;
        try
        {
            return StrictUtf8.GetString(body);
        }
        catch (DecoderFallbackException e)
        {
            int at = Math.Clamp(e.Index, 0, body.Length);
            int lineStart = body[..at].LastIndexOf((byte)'\n') + 1;
            bad = (body[..lineStart].Count((byte)'\n') + 1, Encoding.UTF8.GetCharCount(body[lineStart..at]) + 1);
            return null;
        }
    }

    private static bool IsFileProblem(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or System.Security.SecurityException;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            // nothing was written worth keeping, and the message already says why
        }
    }
}
