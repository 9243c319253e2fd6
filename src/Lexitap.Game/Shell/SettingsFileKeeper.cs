namespace Lexitap.Game.Shell;

/// <summary>
/// Keeps the settings panel's choices in the folder's lexitap.json (<see cref="SettingsFile.SaveValue"/>); a choice
/// that cannot be kept still holds for this run, and why it was not kept goes to <paramref name="report"/>.
/// </summary>
public sealed class SettingsFileKeeper(string folder, Action<string> report) : ISettingsKeeper
{
    public void Keep(string name, string value)
    {
        if (SettingsFile.SaveValue(folder, name, value) is { } notKept)
        {
            report(notKept + " The choice holds until the game quits.");
        }
    }
}
