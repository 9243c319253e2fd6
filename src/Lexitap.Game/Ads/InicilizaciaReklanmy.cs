using Lexitap.Engine.Ads;
using Lexitap.Engine.Scene;

namespace Lexitap.Game.Ads;

/// <summary>
/// <c>InicilizaciaReklanmy</c>: initialisation of advertising ("Inicilizacia Reklanmy" for "Inicializacija Reklamy":
/// spelt so on purpose: the saved scenes and other components use this name; do not correct it).
/// Asks the advertising SDK to initialise each time it starts; the service does not wait for it.
/// </summary>
public sealed class InicilizaciaReklanmy : Component
{
    // one completion handler for every start; the status it gets is of no use to the game
    private static readonly Action<AdInitStatus> Completed = static _ => { };

    protected override void Start() => World.Services.Ads?.Initialize(Completed);
}
