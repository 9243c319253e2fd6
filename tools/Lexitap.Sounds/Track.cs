namespace Lexitap.Sounds;

/// <summary>A mono sound being made: voices mixed at their times, then faded at both ends and brought to one peak level.</summary>
public sealed class Track
{
    public const int SampleRate = 44100;

    public Track(float seconds) => Samples = new float[(int)MathF.Round(seconds * SampleRate)];

    public float[] Samples { get; }

    public float Seconds => Samples.Length / (float)SampleRate;

    public Track Add(Voice voice, float atSeconds, float gain = 1f)
    {
        voice.MixInto(Samples, SampleRate, atSeconds, gain);
        return this;
    }

    /// <summary>Short fades at the start and the end, then the loudest sample set to <paramref name="peakDbfs"/>.</summary>
    public Track Finish(float peakDbfs, float fadeInSeconds = 0.002f, float fadeOutSeconds = 0.015f)
    {
        int fadeIn = (int)(fadeInSeconds * SampleRate);
        int fadeOut = (int)(fadeOutSeconds * SampleRate);
        for (int i = 0; i < fadeIn; i++)
        {
            Samples[i] *= Voice.Smooth(i / (float)fadeIn);
        }
        for (int i = 0; i < fadeOut; i++)
        {
            Samples[Samples.Length - 1 - i] *= Voice.Smooth(i / (float)fadeOut);
        }
        float peak = Samples.Max(MathF.Abs);
        float scale = MathF.Pow(10f, peakDbfs / 20f) / peak;
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= scale;
        }
        return this;
    }
}
