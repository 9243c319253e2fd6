using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;
using Lexitap.Game.Ads;
using Lexitap.Game.Puzzle;

namespace Lexitap.Game.Hints;

/// <summary>
/// Sounds for what the gold is spent on and earned by: a sparkle for every letter a hint buys, a jingle for every
/// rewarded video that pays. A solve's single coin has the solved sound already, and gold changed any other way
/// makes no sound.
/// </summary>
public sealed class GoldSounds : Component
{
    /// <summary>Played once for every letter a hint buys.</summary>
    public AudioSource? Spent;

    /// <summary>Played once for every rewarded video that pays.</summary>
    public AudioSource? Earned;

    /// <summary>Plays <see cref="Spent"/> for the letters these hints buy.</summary>
    public void Hear(OtkrytBukvu hints) => hints.LetterBought += _ => Play(Spent);

    /// <summary>Plays <see cref="Earned"/> for the rewards this advert pays.</summary>
    public void Hear(Reklama advert) => advert.RewardPaid += _ => Play(Earned);

    // a screen that has gone (or its sounds' holder switched off) stays quiet
    private void Play(AudioSource? sound)
    {
        if (IsActiveAndEnabled)
        {
            sound?.Play();
        }
    }
}
