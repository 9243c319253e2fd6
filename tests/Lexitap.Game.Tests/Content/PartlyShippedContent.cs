using Lexitap.Game.Content;

namespace Lexitap.Game.Tests.Content;

/// <summary>
/// A content folder in which every language ships only its first levels, as the game did while its later levels
/// were still being written: for the list's "coming" levels, which the shipped content no longer has.
/// </summary>
public static class PartlyShippedContent
{
    public static ContentFolder Make(int levels)
    {
        var content = new ContentFolder();
        foreach (var language in Alphabet.All)
        {
            for (int level = 1; level <= levels; level++)
            {
                content.Write(language, level, PackText.Good(language, last: level));
            }
        }
        return content;
    }
}
