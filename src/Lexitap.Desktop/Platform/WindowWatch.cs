using static Raylib_cs.Raylib;

namespace Lexitap.Desktop.Platform;

/// <summary>Notices a window resized, restored, shown or focused again: each is a reason to draw the frame anew.</summary>
internal sealed class WindowWatch
{
    private (int Width, int Height, bool Focused, bool Minimized, bool Hidden) last;

    public bool Changed()
    {
        var now = (GetScreenWidth(), GetScreenHeight(), IsWindowFocused(), IsWindowMinimized(), IsWindowHidden());
        bool changed = IsWindowResized() || now != last;
        last = now;
        return changed;
    }
}
