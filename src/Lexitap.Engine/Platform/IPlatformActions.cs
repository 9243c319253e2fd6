namespace Lexitap.Engine.Platform;

/// <summary>Opens a web address outside the game; the game goes on and hears nothing back.</summary>
public interface IUrlOpener
{
    void Open(string url);
}

/// <summary>Ends the application once the current frame is over.</summary>
public interface IAppLifetime
{
    void Quit();
}

/// <summary>Plays named sounds ("sound/solved") at a volume from 0 to 1.</summary>
public interface IAudioOutput
{
    void Play(string sound, float volume);
}
