namespace Lexitap.Game.Shell;

/// <summary>Where the settings panel's choices are kept for the next start: one top-level value of lexitap.json at a time.</summary>
public interface ISettingsKeeper
{
    /// <summary>Keeps <paramref name="name"/> = <paramref name="value"/> (JSON as written), every other value as it was.</summary>
    void Keep(string name, string value);
}
