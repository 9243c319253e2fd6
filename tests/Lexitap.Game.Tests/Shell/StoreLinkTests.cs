/*
 * Checks which addresses the game's buttons open and what pressing them leaves in the saved state.
 * The scene tests build a canvas in a headless host, bind a component's method to a button, tap
 * it, then read the host's OpenedUrls and Store. The last test needs no scene and takes apart the
 * addresses in the default settings.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Core;
using Lexitap.Game.Scenes.Shared;
using Lexitap.Game.Shell;

namespace Lexitap.Game.Tests.Shell;

/// <summary>The buttons that open outside pages, pressed as a player presses them.</summary>
public sealed class StoreLinkTests
{
    /// <summary>
    /// The build callback has run by the time this returns, so objects a test captures in it are
    /// ready to tap. The caller disposes of the host.
    /// </summary>
    private static HeadlessHost Scene(Action<SceneObject> build)
    {
        var host = new HeadlessHost();
        host.Load(world => build(UiKit.Canvas(world)));
        host.Step();
        return host;
    }

    /// <summary>
    /// Callers that share a canvas place buttons 200 apart in y, more than the height of 120, so a
    /// tap reaches only one.
    /// </summary>
    private static Button Button(SceneObject canvas, string name, float y) =>
        UiKit.Button(canvas, name, name, 0, y, 400, 120, Color32.White, Color32.White);

    [Fact]
    public void The_rating_button_pressed_twice_keeps_the_mark_opens_the_page_again_and_the_prompt_stays_off()
    {
        SceneObject prompt = null!;
        Ocenkaa rate = null!;
        using var host = Scene(canvas =>
        {
            prompt = UiKit.Panel(canvas, "Rate", 0, 0, 1000, 300, Color32.White).Owner;
            var button = Button(prompt, "Rate Now", 0);
            rate = button.Owner.AddComponent<Ocenkaa>();
            rate.Deleted = prompt;
            rate.RatingPage = "https://store.example/store/apps/details?id=lexitap";
            button.Bind(rate.Act);
        });

        host.Tap(rate.Owner);
        Assert.Equal(1, host.Store.Read(SaveKeys.Otzyv));
        Assert.False(prompt.ActiveSelf);

        // The button sits inside the prompt, which the first tap hid, so the prompt must be shown
        // again before another tap can land.
        prompt.Show();
        host.Tap(rate.Owner);
        // Called directly because the second tap has hidden the button again; with the two taps
        // this makes the three openings counted below.
        rate.Act();

        Assert.Equal(1, host.Store.Read(SaveKeys.Otzyv));
        Assert.False(prompt.ActiveSelf);
        Assert.Equal(Enumerable.Repeat("https://store.example/store/apps/details?id=lexitap", 3), host.OpenedUrls);
    }

    [Fact]
    public void Each_address_button_opens_exactly_its_address_and_touches_no_saved_state()
    {
        // The space, query and fragment would show up any trimming or re-encoding on the way to
        // the host.
        const string scenePage = "https://example.org/more games?from=lexitap#top";
        Button all = null!, pro = null!, set = null!;
        using var host = Scene(canvas =>
        {
            all = Button(canvas, "All Games", 400);
            all.Bind(all.Owner.AddComponent<AllGames>().Act);
            pro = Button(canvas, "Pro", 200);
            pro.Bind(pro.Owner.AddComponent<PROversion>().Act);
            set = Button(canvas, "Scenes", 0);
            var open = set.Owner.AddComponent<OpenAllGames>();
            open.URL = scenePage;
            set.Bind(open.Open);
        });

        host.Tap(all.Owner);
        host.Tap(pro.Owner);
        host.Tap(set.Owner);

        Assert.Equal([GameSettings.Default.DeveloperPage, GameSettings.Default.PaidEditionPage, scenePage], host.OpenedUrls);
        Assert.Equal(0, host.Store.Read(SaveKeys.Otzyv));
    }

    [Fact]
    public void The_store_pages_are_the_details_developer_and_console_pages_of_this_game()
    {
        var details = new Uri(GameSettings.Default.RatingPage);
        var developer = new Uri(GameSettings.Default.DeveloperPage);
        var console = new Uri(GameSettings.Default.PaidEditionPage);

        Assert.Equal(("/store/apps/details", "?id=com.lexitap.game", ""), (details.AbsolutePath, details.Query, details.Fragment));
        Assert.Equal(("/store/apps/developer", "?id=Lexitap", ""), (developer.AbsolutePath, developer.Query, developer.Fragment));
        Assert.Equal("/apps/publish/", console.AbsolutePath);
        // Only the shape of the account value is held, one or more digits, so another number still
        // passes.
        Assert.Matches("^\\?hl=en&dev_acc=[0-9]+$", console.Query);
        Assert.Equal("#MarketListingPlace:p=com.lexitap.game.pro", console.Fragment);
        Assert.All([details, developer, console], uri => Assert.Equal(Uri.UriSchemeHttps, uri.Scheme));
    }
}
