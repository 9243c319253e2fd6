namespace Lexitap.Game.Shell;

/// <summary>
/// Panels shown: a world's word that one of its modal panels has come up, so that the screen's voice can say the
/// panel's title before the button the focus moves onto.
/// </summary>
public sealed class PanelsShown
{
    /// <summary>Raised each time a panel has come up.</summary>
    public event Action<ModalPanel>? CameUp;

    public void Tell(ModalPanel panel) => CameUp?.Invoke(panel);
}
