using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Ads;
using Lexitap.Game.Core;

namespace Lexitap.Game.Hints;

/// <summary>
/// Sounds for the gold as the saved state shows it each frame: a sparkle when hints spend it (3 a letter), a
/// jingle when a rewarded video pays its 3. A solve's single coin has the solved sound already.
/// </summary>
public sealed class GoldSounds : Component
{
    /// <summary>Played when hints have spent gold, 3 a letter.</summary>
    public AudioSource? Spent;

    /// <summary>Played when a rewarded video has paid its 3 gold.</summary>
    public AudioSource? Earned;

    private int last;

    protected override void Start() => last = Store.Read(SaveKeys.Golda);

    protected override void Update()
    {
        int gold = Store.Read(SaveKeys.Golda);
        if (gold < last && (last - gold) % OtkrytBukvu.Price == 0)
        {
            Spent?.Play();
        }
        else if (gold - last == Reklama.Reward)
        {
            Earned?.Play();
        }
        last = gold;
    }
}
