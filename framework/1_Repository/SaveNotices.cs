namespace TavrixFrameworkV3;

/// <summary>
/// What the saves have to tell the player, and whether saving fails at present. Texts wait in
/// <see cref="Pending"/> until the game can show them; once it sets <see cref="Show"/>, a save that starts
/// failing is shown at once. A run of failed saves is told once, and again only after a save that worked.
/// </summary>
public sealed class SaveNotices
{
    /// <summary>The texts waiting for the player (one a line), or null.</summary>
    public string? Pending { get; private set; }

    /// <summary>True from a save the store could not write until the next one that it could.</summary>
    public bool Failing { get; private set; }

    /// <summary>Shows a text to the player now; null while the game cannot show one yet.</summary>
    public Action<string>? Show { get; set; }

    /// <summary>Adds a text for the player; a text already waiting is not added twice.</summary>
    public void Add(string text) =>
        Pending = Pending == null || Pending.Contains(text, StringComparison.Ordinal) ? Pending ?? text : Pending + "\n" + text;

    /// <summary>The waiting texts, once; null when there are none.</summary>
    public string? Take()
    {
        var text = Pending;
        Pending = null;
        return text;
    }

    internal void SaveFailed(Exception e)
    {
        LogUtils.LogError(PlayerData.TAG, PlayerData.SaveFailingText + " " + e.Message);
        if (Failing) return;
        Failing = true;
        if (Show == null)
        {
            Add(PlayerData.SaveFailingText);
            return;
        }
        try { Show(PlayerData.SaveFailingText); }
        catch (Exception ex) { LogUtils.LogException(PlayerData.TAG, ex); }
    }

    internal void SaveWorked()
    {
        if (!Failing) return;
        Failing = false;
        LogUtils.Log(PlayerData.TAG, PlayerData.SaveWorksAgainText);
    }
}
