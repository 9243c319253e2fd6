using Lexitap.Engine.Scene;
using Lexitap.Game.Core;

namespace Lexitap.Game.Shell;

/// <summary>
/// <c>Ocenkaa</c>: rating (of the game) ("Ocenkaa" for "Ocenka": spelt so on purpose: the saved scenes and other
/// components use this name; do not correct it).
/// The rating button: remembers in "Otzyv" that the player went to rate the game (the rating prompt is not
/// offered again), opens the game's store page and switches off what it was told to.
/// </summary>
public sealed class Ocenkaa : Component
{
    /// <summary>The object switched off after a press, usually the rating prompt.</summary>
    public SceneObject? Deleted;

    /// <summary>The store's details page of this game, from the settings.</summary>
    public string RatingPage = GameSettings.Default.RatingPage;

    public void Act()
    {
        Store.Write(SaveKeys.Otzyv, 1);
        World.Services.Urls.Open(RatingPage);
        Deleted?.Hide();
    }
}
