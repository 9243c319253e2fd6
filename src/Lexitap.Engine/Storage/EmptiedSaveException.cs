namespace Lexitap.Engine.Storage;

/// <summary>The save file is there but holds no bytes and has no log beside it: something cut it to nothing.</summary>
internal sealed class EmptiedSaveException() : Exception("The save file is empty.");
