
using Lexitap.Engine.Scene;

namespace Lexitap.Game.Shell;

/// <summary>
/// <c>PROversion</c>: the paid (pro) version.
/// Opens the store console on the listing of the game's paid edition.
/// </summary>
public sealed class PROversion : Component
{
    /// <summary>The paid-edition page, from the settings.</summary>
    public string PaidEditionPage = GameSettings.Default.PaidEditionPage;

    public void Act() => World.Services.Urls.Open(PaidEditionPage);
}
