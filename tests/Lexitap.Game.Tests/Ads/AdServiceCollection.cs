namespace Lexitap.Game.Tests.Ads;

/// <summary>
/// The ad service keeps class-wide state for the whole run, as the game does; every test that starts a
/// service or asks it anything belongs to this collection, which runs apart from all others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AdServiceCollection
{
    public const string Name = "Ad service";
}
