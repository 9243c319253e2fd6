using Lexitap.Engine.Scene;
using Lexitap.Engine.Ui;

namespace Lexitap.Game.Shell;

/// <summary>
/// <c>ZvukNaAudioSources</c>: sound onto the audio sources.
/// Sits beside an audio source and silences it when its scene starts with sound off. The source keeps that
/// volume for the rest of its scene; it never raises a volume.
/// </summary>
public sealed class ZvukNaAudioSources : Component
{
    protected override void Start()
    {
        var source = Owner.GetComponent<AudioSource>();
        if (source != null && SoundSetting.IsOff(Store))
        {
            source.Volume = 0f;
        }
    }
}
