using System.Numerics;
using Lexitap.Desktop.Logging;
using Lexitap.Desktop.Drawing;
using Lexitap.Engine.Platform;
using Lexitap.Engine.Ui;
using Lexitap.Game.Looks;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop;

/// <summary>
/// The second copy's only window: a small box with the message, so a player who started the game from a menu,
/// with no terminal to read, learns why no game opened. Any key, a click or closing it ends the run.
/// </summary>
internal static class AlreadyRunningWindow
{
    private const int Width = 640;
    private const int Height = 300;
    private const float LineSpacing = 1.25f;
    private const float Margin = 32f;
    private const float TextSize = 24f;
    private const string Hint = "Press any key or click to close.";

    public static void Show(string message, string fontFile, float? exitAfterSeconds, string? screenshotPath)
    {
        SetTraceLogLevel(TraceLogLevel.Error);
        SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        InitWindow(Width, Height, GameWindow.Title);
        if (!IsWindowReady())
        {
            return;
        }
        SetTargetFPS(30);
        // only the letters of the message: the folder's name may hold any script
        int[] letters = (message + Hint).EnumerateRunes().Select(rune => rune.Value).Distinct().ToArray();
        using var fonts = FontSet.From(File.Exists(fontFile) ? LoadFontEx(fontFile, (int)TextSize * 2, letters, letters.Length) : null, null);
        var layout = TextLayout.Of(message, TextSize, Width - 2 * Margin, bold: false, fonts);
        // a long folder name takes more lines: the box grows to hold them
        int height = Math.Max(Height, (int)(3 * Margin + (layout.Lines.Count + 1) * TextSize * LineSpacing));
        SetWindowSize(Width, height);
        // no world runs in this copy: the box wears the standard theme
        var theme = Theme.Standard;
        float shown = 0f;
        try
        {
            while (true)
            {
                bool last = WindowShouldClose() || GetKeyPressed() != 0 || IsMouseButtonPressed(MouseButton.Left) ||
                    (exitAfterSeconds is float seconds && (shown += GetFrameTime()) >= seconds);
                BeginDrawing();
                ClearBackground(FramePainter.ToColor(theme.AlreadyRunningBackdrop));
                for (int line = 0; line < layout.Lines.Count; line++)
                {
                    DrawTextEx(fonts.Regular, layout.Lines[line], new Vector2(Margin, Margin + line * TextSize * LineSpacing), TextSize, 0f, FramePainter.ToColor(theme.AlreadyRunningText));
                }
                DrawTextEx(fonts.Regular, Hint, new Vector2(Margin, height - Margin - TextSize), TextSize * 0.8f, 0f, FramePainter.ToColor(theme.AlreadyRunningHint));
                if (last && screenshotPath != null)
                {
                    GameWindow.SaveScreenshot(screenshotPath, HostLog.To(Console.Error));
                }
                EndDrawing();
                if (last)
                {
                    return;
                }
            }
        }
        finally
        {
            CloseWindow();
        }
    }
}
