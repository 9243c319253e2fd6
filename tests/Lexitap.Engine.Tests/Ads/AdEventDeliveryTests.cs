/*
 * Checks when the house adverts call back: between frames, and in a way that lets a handler change
 * the list of adverts.
 */
using Lexitap.Engine.Ads;
using Lexitap.Engine.Input;

namespace Lexitap.Engine.Tests.Ads;

public sealed class AdEventDeliveryTests
{
    [Fact]
    public void Initialisation_completes_between_frames_not_inside_the_call()
    {
        using var f = new AdScreenFixture();
        var completedAt = new List<long>();
        f.Host.Step();

        f.Ads.Initialize(status =>
        {
            Assert.True(status.Ready);
            completedAt.Add(f.World.Time.Frame);
        });
        Assert.Empty(completedAt);

        f.Host.Step();
        // One step ran before Initialize, so the callback in the next step sees frame 2.
        Assert.Equal([2L], completedAt);
    }

    [Fact]
    public void A_handler_that_loads_a_new_advert_is_safe_inside_the_delivery()
    {
        using var f = new AdScreenFixture();
        var (_, closedAt) = f.ShownInterstitial();
        IInterstitialAd? next = null;
        // This handler is added after the fixture's own, so the close is recorded before the
        // advert is destroyed.
        f.Ads.Adverts.OfType<HouseInterstitial>().Single().Closed += (sender, _) =>
        {
            ((IInterstitialAd)sender!).Destroy();
            next = f.Ads.CreateInterstitial("unit");
            next.LoadAd(new AdRequest());
        };

        f.Host.PressKey(Key.Escape);
        f.Host.Step();

        Assert.NotNull(next);
        Assert.Same(next, Assert.Single(f.Ads.Adverts));
        // The fixture's load time is one second, so a single step is too short and the RunFor
        // below completes it.
        Assert.False(next.IsLoaded);
        f.Host.RunFor(1f);
        Assert.True(next.IsLoaded);
        Assert.Single(closedAt);
    }
}
