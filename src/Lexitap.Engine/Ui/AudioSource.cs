
using Lexitap.Engine.Scene;

namespace Lexitap.Engine.Ui;

/// <summary>Plays one named sound at its volume.</summary>
public sealed class AudioSource : Component
{
    /// <summary>The sound's name ("sound/solved").</summary>
    public string Clip = "";

    /// <summary>From 0 (silent) to 1.</summary>
    public float Volume = 1f;

    public void Play()
    {
        if (Clip.Length > 0 && Owner.ActiveInHierarchy)
        {
            World.Services.Audio.Play(Clip, Volume);
        }
    }
}
