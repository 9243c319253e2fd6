using Lexitap.Game.Content;

namespace Lexitap.Desktop.Packs;

/// <summary>
/// What an install or a removal did, in a sentence for the notice or the terminal, and the checker's lines when it
/// refused; an install that was done names the pack it put in place, for a running game to play at once.
/// </summary>
internal sealed record PackInstall(bool Done, string Sentence, IReadOnlyList<string> Problems)
{
    /// <summary>The pack as installed, in its place under packs/; null unless an install was done.</summary>
    public ContentSource? Installed { get; init; }

    public static PackInstall Refused(string sentence, IReadOnlyList<string>? problems = null) => new(false, sentence, problems ?? []);
}
