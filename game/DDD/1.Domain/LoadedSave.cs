using TavrixFrameworkV3;

namespace Game;

/// <summary>The loaded save object, for the rules that cannot run before one is loaded.</summary>
internal static class LoadedSave
{
    public static PlayerData Get() =>
        PlayerData.curr ?? throw new InvalidOperationException("No save is loaded (PlayerData.curr is null).");
}
