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
            return new SettingsResult(GameSettings.Default, $"The settings folder '{folder}' cannot be used ({e.Message}); the game uses its default settings.");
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
            return new SettingsResult(GameSettings.Default, $"The settings file {path} could not be created ({e.Message}); the game uses its default settings.");
        }
    }

    private static SettingsResult Read(string path)
    {
        GameSettings? read;
        try
        {
            // measured before a byte is read: a file of megabytes is refused without being loaded
            long length = new FileInfo(path).Length;
            if (length > MaxBytes)
            {
                return Damaged(path, $": it is {length:N0} bytes long, and a settings file is never longer than {MaxBytes / 1024} KB.");
            }
            read = JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), ReadOptions);
        }
        catch (JsonException e)
        {
            return Damaged(path, Where(e) + ": " + WhatIsWrong(e));
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            return new SettingsResult(GameSettings.Default, $"The settings file {path} could not be read ({e.Message}); the game uses its default settings.");
        }
        return read == null ? Damaged(path, ": it holds null instead of the settings.") : CheckAddresses(path, read);
    }

    private static SettingsResult Damaged(string path, string reason) =>
        new(GameSettings.Default, $"The settings file {path} is damaged{reason} The game uses its default settings and leaves the file as it is.");

    /// <summary>" at line 3, column 14 ($.no-ads)", counted from 1 as an editor counts.</summary>
    private static string Where(JsonException e)
    {
        string at = e.LineNumber is long line ? $" at line {line + 1}" + (e.BytePositionInLine is long column ? $", column {column + 1}" : "") : "";
        return e.Path is { Length: > 1 } property ? $"{at} ({OutsideText.Quote(property)})" : at;
    }

    /// <summary>The reader's own sentence without the position it appends, which <see cref="Where"/> gives already.</summary>
    private static string WhatIsWrong(JsonException e)
    {
        int position = e.Message.IndexOf(" Path: ", StringComparison.Ordinal);
        // the reader quotes what it found, which may be anything the file holds
        return OutsideText.Quote(position < 0 ? e.Message : e.Message[..position]);
    }

    /// <summary>Each address that is not a web page is put back to its default; the rest of the file stands.</summary>
    private static SettingsResult CheckAddresses(string path, GameSettings read)
    {
        var refused = new List<string>();
        var settings = read with
        {
            RatingPage = WebOrDefault("rating-page", read.RatingPage, GameSettings.Default.RatingPage, refused),
            DeveloperPage = WebOrDefault("developer-page", read.DeveloperPage, GameSettings.Default.DeveloperPage, refused),
            PaidEditionPage = WebOrDefault("paid-edition-page", read.PaidEditionPage, GameSettings.Default.PaidEditionPage, refused),
        };
        if (refused.Count == 0)
        {
            return new SettingsResult(settings, null);
        }
        return new SettingsResult(settings, $"The settings file {path} gives {string.Join(", ", refused)}: only http and https addresses are opened, so the game uses its default address instead. The file is left as it is.");
    }

    private static string WebOrDefault(string name, string address, string fallback, List<string> refused)
    {
        if (WebAddress.IsWeb(address))
        {
            return address;
        }
        refused.Add($"{name} \"{OutsideText.Quote(address)}\"");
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
