using Lexitap.Engine.Platform;
using Lexitap.Game.Core;

namespace Lexitap.Game.Shell;

/// <summary>How the saved sound switch reads: only a stored 1 means off.</summary>
public static class SoundSetting
{
    public static bool IsOff(ISavedState store) => store.Read(SaveKeys.Zvuk) == 1;
}
