
using Lexitap.Engine.Scene;

namespace Lexitap.Game.Shell;

/// <summary>Opens the store's page of all the maker's games.</summary>
public sealed class AllGames : Component
{
    /// <summary>The developer page, from the settings.</summary>
    public string DeveloperPage = GameSettings.Default.DeveloperPage;

    public void Act() => World.Services.Urls.Open(DeveloperPage);
}
