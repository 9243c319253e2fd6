namespace Lexitap.Game.Content;

/// <summary>One puzzle of a pack: the answer in the language's capitals, the clue picture's file name and a clue text.</summary>
public sealed record PackPuzzle(string Answer, string? Picture, string? Clue)
{
    /// <summary>The picture name prefix of the puzzle's source (<see cref="ContentSource.PicturePrefix"/>).</summary>
    public string PicturePrefix { get; init; } = ContentSource.ShippedPictures;

    /// <summary>The clue picture as the hosts know it ("clue/1f34e", "pack/garden/rose"), or null when the puzzle has only a text clue.</summary>
    public string? CluePicture => Picture is null ? null : PicturePrefix + "/" + Picture;
}
