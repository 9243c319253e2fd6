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
    public static string? SaveWindow(string folder, WindowPlacement placement)
    {
        string path = Path.Combine(folder, FileName);
        string temporary = path + ".new";
        try
        {
            string text = File.Exists(path)
                ? new FileInfo(path).Length <= MaxBytes ? File.ReadAllText(path) : ""
                : JsonSerializer.Serialize(GameSettings.Default, WriteOptions) + Environment.NewLine;
            if (SettingsWindowWriter.WithWindow(text, placement) is not { } written || !ReadsBack(written))
            {
                return $"The window's place was not kept: the settings file {path} cannot be read as settings, and is left as it is.";
            }
            Directory.CreateDirectory(folder);
            File.WriteAllText(temporary, written);
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            TryDelete(temporary);
            return $"The window's place was not kept in {path}: {OutsideText.Quote(e.Message)}";
        }
    }

    private static bool ReadsBack(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<GameSettings>(text, ReadOptions) is { Window: not null };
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
            text = File.ReadAllText(path);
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
        if (refused.Count == 0)
        {
            return new SettingsResult(settings, null);
        }
        return new SettingsResult(settings, SettingsProblem.RefusedAddresses(path, refused));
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
