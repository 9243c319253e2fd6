namespace Lexitap.Desktop.Packs;

/// <summary>What an install or a removal did, in a sentence for the notice or the terminal, and the checker's lines when it refused.</summary>
internal sealed record PackInstall(bool Done, string Sentence, IReadOnlyList<string> Problems)
{
    public static PackInstall Refused(string sentence, IReadOnlyList<string>? problems = null) => new(false, sentence, problems ?? []);
}
