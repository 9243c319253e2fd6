using Lexitap.Engine.Ads;
using Lexitap.Engine.Scene;
using Lexitap.Game.Looks;

namespace Lexitap.Desktop.Drawing;

/// <summary>Makes a whole frame as a plain sequence over one painter: the scene, then the adverts over it, then the notices over everything.</summary>
internal sealed class FrameComposer
{
    private readonly FramePainter painter;
    private readonly SceneRenderer scene = new();
    private readonly HouseAdView adverts = new();
    private readonly NoticeView notices = new();

    public FrameComposer(TextLayoutCache layouts, PictureCache pictures) => painter = new FramePainter(layouts, pictures);

    /// <summary>Fills <paramref name="into"/> with the frame the world shows now.</summary>
    public void Build(World world, DrawList into, HouseAds? ads)
    {
        painter.Begin(into, world.Canvas, world.Theme);
        scene.Add(world, painter);
        if (ads != null)
        {
            adverts.Add(painter, ads, world.Looks.CalmMotion);
        }
        notices.Add(painter, world.Services.Notices, world.Services.Text);
    }
}
