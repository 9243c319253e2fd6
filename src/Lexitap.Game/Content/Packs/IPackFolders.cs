namespace Lexitap.Game.Content.Packs;

/// <summary>The host's side of the game's Remove button: it knows where the players' packs are installed.</summary>
public interface IPackFolders
{
    /// <summary>Takes the installed pack's folder away; null when it is gone, else why not, in a sentence for the player.</summary>
    string? Remove(string id);
}
