using Lexitap.Engine.Ads;
using Lexitap.Engine.Input;
using Lexitap.Engine.Platform;

namespace Lexitap.Engine.Scene;

/// <summary>The services the game's logic calls, handed to the world by its host.</summary>
public sealed class PlatformServices
{
    private IReadOnlyList<IOverlayLayer>? overlays;

    public required ISavedState Store { get; init; }

    public required IRandomSource Random { get; init; }

    public IUrlOpener Urls { get; init; } = new NoUrlOpener();

    public IAppLifetime App { get; init; } = new NoAppLifetime();

    public IAudioOutput Audio { get; init; } = new NoAudio();

    /// <summary>The voice of spoken play; none by default.</summary>
    public ISpeech Speech { get; init; } = new NoSpeech();

    public NoticeBoard Notices { get; init; } = new();

    /// <summary>How wide text is: the host's font, or a fixed width without one.</summary>
    public ITextMeasurer Text { get; init; } = FixedWidthText.Instance;

    /// <summary>The date on the player's machine, for what the game keeps by the calendar.</summary>
    public IWallClock Clock { get; init; } = new ManualWallClock();

    /// <summary>Backups and exports of the saved progress.</summary>
    public IProgressCopies Copies { get; init; } = new NoProgressCopies();

    /// <summary>The advertising SDK, or null when this run shows no adverts.</summary>
    public IAdSdk? Ads { get; init; }

    /// <summary>The part of the SDK that lives in the window and steps with the world before the game's input, or null.</summary>
    public IAdvertLayer? Adverts { get; init; }

    /// <summary>
    /// The layers above the game, stepped in this order at the start of every frame, each before the game sees
    /// the input (see <see cref="IOverlayLayer"/>). Unset: <see cref="StandardOverlays"/> of these services. A
    /// host that adds a layer gives the whole order, starting from the standard one.
    /// </summary>
    public IReadOnlyList<IOverlayLayer> Overlays
    {
        get => overlays ??= StandardOverlays(Notices, Text, Adverts);
        init => overlays = value;
    }

    /// <summary>The game's own layers: the notices (drawn above everything, so they see the input first), then the adverts when there are any.</summary>
    public static IReadOnlyList<IOverlayLayer> StandardOverlays(NoticeBoard notices, ITextMeasurer text, IAdvertLayer? adverts) =>
        adverts == null ? [new NoticeLayer(notices, text)] : [new NoticeLayer(notices, text), adverts];

    private sealed class NoUrlOpener : IUrlOpener
    {
        public void Open(string url)
        {
        }
    }

    private sealed class NoAppLifetime : IAppLifetime
    {
        public void Quit()
        {
        }
    }

    private sealed class NoAudio : IAudioOutput
    {
        public void Play(string sound, float volume)
        {
        }
    }
}
