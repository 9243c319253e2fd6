using Lexitap.Engine.Scene;

namespace Lexitap.Game.Shell;

/// <summary>Opens the address the scene gives it, as it stands; the platform decides whether it may be opened.</summary>
public sealed class OpenAllGames : Component
{
    public string URL = "";

    public void Open() => World.Services.Urls.Open(URL);
}
