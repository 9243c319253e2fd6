namespace Lexitap.Engine.Storage;

/// <summary>Which value stays when memory and the file hold different values under one key, as saving works again.</summary>
internal enum MergeRule
{
    /// <summary>This store's value: it wrote the key since its last good commit.</summary>
    Mine,

    /// <summary>The larger value: a key that only grows.</summary>
    Larger,

    /// <summary>The file's value: another program wrote it since this store last wrote the key.</summary>
    Theirs,
}
