
using Lexitap.Engine.Scene;

namespace Lexitap.Game.Shell;

/// <summary>
/// <c>OpenAllGames</c>: open all games — in fact any address the scene sets.
/// Opens the address the scene gives it, as it stands; the platform decides whether it may be opened.
/// </summary>
public sealed class OpenAllGames : Component
{
    /// <summary>The web address to open, as it stands.</summary>
    public string URL = "";

    public void Open() => World.Services.Urls.Open(URL);
}
