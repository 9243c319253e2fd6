namespace Lexitap.Sounds;

/// <summary>One sine of a voice: its frequency as a multiple of the voice's, its loudness, and how much faster it dies away.</summary>
public readonly record struct Partial(float Ratio, float Gain, float DecayScale = 1f);
