/*
 * Checks how RazmeschenieKnopokNaEkrane spreads tiles over places, using a bare component in a
 * headless world instead of a whole level. Deal builds the component with coordinates that encode
 * each place's index, and PlacesUsed turns tile positions back into those indexes. The cases cover
 * as many places as tiles, more places and fewer.
 */
using Lexitap.Engine.Hosting;
using Lexitap.Game.Puzzle;

namespace Lexitap.Game.Tests.Puzzle;

public sealed class DealTests
{
    private static (HeadlessHost Host, RazmeschenieKnopokNaEkrane Deal) Deal(int tiles, int places, int seed = 3)
    {
        RazmeschenieKnopokNaEkrane? deal = null;
        var host = new HeadlessHost(options: new HeadlessOptions { Seed = seed });
        host.Load(world =>
        {
            var root = world.CreateObject("Puzzle");
            deal = root.AddComponent<RazmeschenieKnopokNaEkrane>();
            for (int i = 0; i < tiles; i++)
            {
                deal.Buttons.Add(world.CreateObject("Tile " + i, root));
            }
            for (int p = 0; p < places; p++)
            {
                // Place p lies at x = 100p and y = -p, so either coordinate of a tile tells which
                // place it got.
                deal.x.Add(p * 100f);
                deal.y.Add(-p);
                deal.Zanjat.Add(false);
            }
            deal.KolMest = places;
        });
        // The first step makes the first deal; the tests read positions after it without calling
        // DealTiles.
        host.Step();
        return (host, deal!);
    }

    /// <summary>
    /// The offset has to be taken off first: with four tiles, place 2 puts a tile at x = 250, and
    /// (250 - 50) / 100 gives 2 again.
    /// </summary>
    private static List<int> PlacesUsed(RazmeschenieKnopokNaEkrane deal, float offset) =>
        deal.Buttons.Select(t => (int)MathF.Round((t.LocalPosition.X - offset) / 100f)).ToList();

    [Theory]
    [InlineData(4, 4, 50f)]
    [InlineData(5, 5, 0f)]
    [InlineData(6, 8, 0f)]
    [InlineData(3, 3, 0f)]
    public void Every_tile_gets_a_place_of_its_own_with_the_shift_only_for_four_tiles(int tiles, int places, float offset)
    {
        var (host, deal) = Deal(tiles, places);
        using (host)
        {
            var used = PlacesUsed(deal, offset);
            Assert.Equal(tiles, used.Distinct().Count());
            Assert.All(used, p => Assert.InRange(p, 0, places - 1));
            // The y must name the same place as the x, so a tile cannot mix the coordinates of two
            // places.
            Assert.All(deal.Buttons, t => Assert.Equal(-PlacesUsed(deal, offset)[deal.Buttons.IndexOf(t)], t.LocalPosition.Y));
            Assert.Equal(tiles, deal.Zanjat.Count(z => z));
            Assert.Equal(places - tiles, deal.Zanjat.Count(z => !z));
        }
    }

    [Fact]
    public void Deals_in_a_row_change_the_order_but_with_as_many_places_as_tiles_use_them_all()
    {
        var (host, deal) = Deal(5, 5);
        using (host)
        {
            var orders = new HashSet<string>();
            for (int i = 0; i < 20; i++)
            {
                // The deal before left all five places marked as taken, so each new deal has to
                // start from free ones to be able to change the order.
                deal.DealTiles();
                var used = PlacesUsed(deal, 0f);
                Assert.Equal([0, 1, 2, 3, 4], used.Order());
                orders.Add(string.Join(",", used));
            }
            Assert.True(orders.Count > 1);
        }
    }

    [Fact]
    public void With_fewer_places_than_tiles_the_deal_ends_and_places_what_fits()
    {
        var (host, deal) = Deal(6, 4);
        using (host)
        {
            // Tiles 4 and 5 find no free place; their positions are noted here to show that
            // another deal leaves them where they are.
            var before = deal.Buttons.Skip(4).Select(t => t.LocalPosition).ToList();
            deal.DealTiles();
            Assert.Equal(4, PlacesUsed(deal, 0f).Take(4).Distinct().Count());
            Assert.Equal(before, deal.Buttons.Skip(4).Select(t => t.LocalPosition));
            Assert.All(deal.Zanjat, Assert.True);
        }
    }
}
