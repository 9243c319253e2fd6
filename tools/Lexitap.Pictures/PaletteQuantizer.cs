using System.Diagnostics;

namespace Lexitap.Pictures;

/// <summary>
/// Turns a rendered 32-bit PNG into an 8-bit palette PNG with a transparency table, through Debian's pngquant
/// (libimagequant): flat drawings and the cards' soft gradients lose nothing a player can see, and a picture takes
/// under half the bytes. It does not dither: dithering would scatter faint pixels into the clear margin and
/// around the alpha edges, and the 256 colours hold the cards' gradients without it. pngquant runs on one thread
/// (OMP_NUM_THREADS=1), so the same PNG always gives the same bytes; the same pngquant version is needed for that.
/// </summary>
internal sealed class PaletteQuantizer
{
    /// <summary>The pngquant this tool's pictures were made with (Debian bookworm's); another may give other bytes.</summary>
    public const string ExpectedVersion = "2.17.0";

    // pngquant's exit code when the palette would fall below the lowest quality asked for
    private const int QualityTooLow = 99;

    private readonly string program;

    private PaletteQuantizer(string program, string version) => (this.program, Version) = (program, version);

    /// <summary>The version pngquant reports.</summary>
    public string Version { get; }

    /// <summary>Finds pngquant on the PATH; null with the reason when it cannot be run.</summary>
    public static PaletteQuantizer? TryFind(out string? error, string program = "pngquant")
    {
        try
        {
            var (code, output, _) = Run(program, ["--version"], []);
            error = code == 0 ? null : $"'{program} --version' exited with {code}";
            var version = System.Text.Encoding.ASCII.GetString(output).Split(' ', 2)[0].Trim();
            return error is null ? new PaletteQuantizer(program, version) : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            error = $"no {program} to make palette PNGs: install the Debian package pngquant (apt-get install pngquant)";
            return null;
        }
    }

    /// <summary>The palette PNG of a 32-bit PNG, or the PNG itself when no palette of 256 colours keeps it good enough.</summary>
    public (byte[] Png, bool Quantized) Quantize(byte[] png)
    {
        // --speed 1: the slowest, best palette; --strip: no metadata, so nothing but the pixels decides the bytes;
        // --nofs: every pixel its nearest colour, so a clear pixel stays clear
        var (code, output, errors) = Run(program, ["--speed", "1", "--strip", "--nofs", "--quality", "70-100", "256", "-"], png);
        if (code == QualityTooLow)
            return (png, false);
        if (code != 0 || output.Length == 0)
            throw new InvalidOperationException($"pngquant exited with {code}: {errors.Trim()}");
        return (output, true);
    }

    private static (int Code, byte[] Output, string Errors) Run(string program, string[] arguments, byte[] input)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["OMP_NUM_THREADS"] = "1";
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} could not be started");
        var errors = process.StandardError.ReadToEndAsync();
        using var output = new MemoryStream();
        var copy = process.StandardOutput.BaseStream.CopyToAsync(output);
        using (var stdin = process.StandardInput.BaseStream)
            stdin.Write(input);
        copy.Wait();
        process.WaitForExit();
        return (process.ExitCode, output.ToArray(), errors.Result);
    }
}
