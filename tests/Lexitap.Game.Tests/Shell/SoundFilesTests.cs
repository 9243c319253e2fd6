/*
 * Checks the WAV files on disk against the list in Sounds.All. One test runs per sound name, maps
 * it to a file and reads the header at fixed offsets before measuring length, peak and edges from
 * the samples. The other compares the folder with the list, so a stray file fails as well as a
 * missing one.
 */
using System.Buffers.Binary;
using Lexitap.Game.Shell;
using Lexitap.Game.Tests.Support;

namespace Lexitap.Game.Tests.Shell;

/// <summary>
/// The sounds the game names are short 16-bit mono 44.1 kHz WAV files in content/sounds at a moderate level that
/// start and end in silence, and the folder holds nothing else.
/// </summary>
public sealed class SoundFilesTests
{
    private const string Prefix = "sound/";
    private const string RunTool = "run the sound tool (dotnet run --project tools/Lexitap.Sounds)";

    private static readonly string SoundsDir = Path.Combine(RepoPaths.Content, "sounds");

    public static TheoryData<string> Names => new(Sounds.All);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_a_short_quiet_edged_16_bit_mono_wav_at_a_moderate_level(string sound)
    {
        Assert.StartsWith(Prefix, sound);
        var file = Path.Combine(SoundsDir, sound[Prefix.Length..] + ".wav");
        Assert.True(File.Exists(file), $"no {file}: {RunTool}");
        var bytes = File.ReadAllBytes(file);

        // The header takes 44 bytes, so this check keeps the fixed-offset reads below in range.
        Assert.True(bytes.Length > 44, $"{file} is too short for a WAV file");
        var header = bytes.AsSpan();
        // The fmt tag ends in a space of its own, hence the two spaces before data. Finding data
        // at 36 rules out extra chunks in between.
        Assert.Equal("RIFF WAVE fmt  data", $"{Text(header, 0)} {Text(header, 8)} {Text(header, 12)} {Text(header, 36)}");
        Assert.Equal(
            (Format: 1, Channels: 1, Rate: 44100, Bits: 16),
            (BinaryPrimitives.ReadInt16LittleEndian(header[20..]), BinaryPrimitives.ReadInt16LittleEndian(header[22..]),
             BinaryPrimitives.ReadInt32LittleEndian(header[24..]), BinaryPrimitives.ReadInt16LittleEndian(header[34..])));
        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(header[40..]);
        Assert.Equal(bytes.Length - 44, dataBytes);

        var samples = new short[dataBytes / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(header[(44 + i * 2)..]);
        }
        // At 44,100 samples a second the range allows 1,764 to 35,280 samples.
        float seconds = samples.Length / 44100f;
        Assert.InRange(seconds, 0.04f, 0.8f);
        // Widened to int because Math.Abs throws on the lowest short, -32768. The range of -9 to
        // -3 dB means a peak of roughly 11,600 to 23,200.
        float peakDb = 20f * MathF.Log10(samples.Max(s => Math.Abs((int)s)) / 32768f);
        Assert.InRange(peakDb, -9f, -3f);
        // no click: the first and last few samples are all but silent
        Assert.All(samples.Take(3).Concat(samples.TakeLast(3)), s => Assert.InRange(Math.Abs((int)s), 0, 64));
    }

    [Fact]
    public void The_sounds_folder_holds_each_sound_of_the_game_once_and_nothing_else()
    {
        var expected = Sounds.All.Select(s => s[Prefix.Length..] + ".wav").Order(StringComparer.Ordinal);
        // Lists subfolders as well as files, and both sides are sorted ordinally because the file
        // system's order is not fixed.
        var present = Directory.GetFileSystemEntries(SoundsDir).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(expected, present);
    }

    private static string Text(ReadOnlySpan<byte> bytes, int at) => System.Text.Encoding.ASCII.GetString(bytes.Slice(at, 4));
}
