namespace Lexitap.Sounds;

/// <summary>
/// A struck or plucked note: a few partials that glide together from one frequency to another, a short rise,
/// an exponential fall and a release to silence at its end, so no voice ever stops on a step.
/// </summary>
public sealed record Voice(float Frequency, float EndFrequency, float Seconds, float Attack, float Decay, Partial[] Partials)
{
    private const float Release = 0.012f;

    /// <summary>Adds the voice into the samples from a time on, at a gain.</summary>
    public void MixInto(float[] samples, int sampleRate, float startSeconds, float gain)
    {
        int first = (int)MathF.Round(startSeconds * sampleRate);
        int count = Math.Min((int)MathF.Round(Seconds * sampleRate), samples.Length - first);
        // phases are kept in cycles and wrapped, so a float holds them exactly enough for any length
        var phases = new float[Partials.Length];
        float glide = MathF.Log(EndFrequency / Frequency);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)sampleRate;
            float frequency = Frequency * MathF.Exp(glide * t / Seconds);
            float value = 0f;
            for (int p = 0; p < Partials.Length; p++)
            {
                var partial = Partials[p];
                value += partial.Gain * MathF.Exp(-t * partial.DecayScale / Decay) * MathF.Sin(2f * MathF.PI * phases[p]);
                phases[p] += frequency * partial.Ratio / sampleRate;
                phases[p] -= MathF.Floor(phases[p]);
            }
            samples[first + i] += gain * Envelope(t) * value;
        }
    }

    private float Envelope(float t)
    {
        float rise = t < Attack ? Smooth(t / Attack) : 1f;
        float left = Seconds - t;
        float fall = left < Release ? Smooth(left / Release) : 1f;
        return rise * fall;
    }

    /// <summary>A raised-cosine step from 0 to 1, with no corner at either end.</summary>
    public static float Smooth(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * Math.Clamp(x, 0f, 1f));
}
