/*
 * Holds two parameter keys, each spelled like its field.
 */
namespace Game;

public static class FsmParamKey
{
    public static readonly string RootObj = "RootObj";
    public static readonly string GameConfig = "GameConfig";
}
