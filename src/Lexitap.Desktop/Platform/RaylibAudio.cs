using Lexitap.Desktop.Drawing;
using Lexitap.Desktop.Logging;
using Lexitap.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lexitap.Desktop.Platform;

/// <summary>
/// Plays the game's sounds ("sound/solved" is sounds/solved.wav or .ogg) through raylib. Without an audio device
/// the game is silent, which is logged once and never an error. Sounds load on first use; a sound asked for
/// again while it still plays gets a second voice, so quick taps overlap instead of cutting each other off.
/// </summary>
internal sealed class RaylibAudio : IAudioOutput, IDisposable
{
    private const string Prefix = "sound/";
    private const int MaxVoices = 4;
    private static readonly string[] Extensions = [".wav", ".ogg"];

    private readonly string folder;
    private readonly HostLog log;
    private readonly Dictionary<string, List<Sound>?> sounds = new(StringComparer.Ordinal);
    private bool started;
    private bool ready;

    public RaylibAudio(string folder, HostLog log)
    {
        this.folder = folder;
        this.log = log;
    }

    /// <summary>Opens the audio device; called once the first frame is up, or by the first sound.</summary>
    public void Start()
    {
        if (started)
        {
            return;
        }
        started = true;
        AlsaMessages.Silence();
        InitAudioDevice();
        ready = IsAudioDeviceReady();
        if (!ready)
        {
            log.Write("no audio device; the game plays without sound");
        }
    }

    public void Play(string sound, float volume)
    {
        Start();
        if (!ready)
        {
            return;
        }
        var voices = VoicesOf(sound);
        if (voices == null)
        {
            return;
        }
        var voice = voices.FirstOrDefault(v => !IsSoundPlaying(v), voices[0]);
        if (IsSoundPlaying(voice) && voices.Count < MaxVoices)
        {
            voice = LoadSoundAlias(voices[0]);
            voices.Add(voice);
        }
        SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        PlaySound(voice);
    }

    private List<Sound>? VoicesOf(string name)
    {
        if (sounds.TryGetValue(name, out var known))
        {
            return known;
        }
        List<Sound>? voices = null;
        string? path = name.StartsWith(Prefix, StringComparison.Ordinal)
            ? ContentNames.FindFile(folder, name[Prefix.Length..], Extensions, File.Exists)
            : null;
        if (path != null)
        {
            var loaded = LoadSound(path);
            if (IsSoundValid(loaded))
            {
                voices = [loaded];
            }
        }
        if (voices == null)
        {
            log.Write($"missing sound {name}; it is skipped");
        }
        sounds[name] = voices;
        return voices;
    }

    public void Dispose()
    {
        if (!ready)
        {
            return;
        }
        foreach (var voices in sounds.Values)
        {
            if (voices == null)
            {
                continue;
            }
            for (int i = voices.Count - 1; i >= 1; i--)
            {
                UnloadSoundAlias(voices[i]);
            }
            UnloadSound(voices[0]);
        }
        sounds.Clear();
        CloseAudioDevice();
    }
}
